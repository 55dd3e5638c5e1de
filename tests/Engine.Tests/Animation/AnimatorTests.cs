/*
 * Covers the animator as a store of named parameters and triggers plus a playback clock. Each test
 * gets a fresh scene with one animator on an object; parameters are set and read directly, while
 * anything to do with time needs the scene to be stepped. Triggers hold three separate facts,
 * namely whether they are raised, how often they fired and when they last fired, and lowering one
 * leaves its count alone.
 */
using Engine.Animation;
using Engine.Core;

namespace Engine.Tests.Animation;

public class AnimatorTests
{
    private readonly Scene _scene = new(new Platform());
    private readonly Animator _animator;

    public AnimatorTests() => _animator = _scene.CreateObject("cook").AddComponent<Animator>();

    [Fact]
    public void Names_never_set_read_as_defaults()
    {
        Assert.False(_animator.GetBool("Carrying"));
        Assert.Equal(0f, _animator.GetFloat("SpeedMultiplier"));
        Assert.Equal(0, _animator.GetInteger("Seat"));
        Assert.False(_animator.IsTriggerSet("Eating"));
        Assert.False(_animator.ConsumeTrigger("Eating"));
        Assert.Equal(0, _animator.TriggerCount("Eating"));
        // A trigger that never fired is infinitely long ago, so a test such as "less than 2
        // seconds since" comes out false without a special case.
        Assert.Equal(float.PositiveInfinity, _animator.SecondsSinceTrigger("Eating", 10f));
    }

    [Fact]
    public void Parameters_keep_the_last_value_set_per_name_and_kind()
    {
        _animator.SetBool("Walk", true);
        _animator.SetBool("Walk", false);
        _animator.SetBool("Idle", true);
        _animator.SetFloat("SpeedMultiplier", 0.8f);
        // The integer shares its name with a bool on purpose: each kind has its own values, so
        // neither overwrites the other, and the float "Walk" below still reads 0.
        _animator.SetInteger("Walk", 3);

        Assert.False(_animator.GetBool("Walk"));
        Assert.True(_animator.GetBool("Idle"));
        // Names are case-sensitive, so "walk" was never set.
        Assert.False(_animator.GetBool("walk"));
        Assert.Equal(0.8f, _animator.GetFloat("SpeedMultiplier"));
        Assert.Equal(3, _animator.GetInteger("Walk"));
        Assert.Equal(0f, _animator.GetFloat("Walk"));
    }

    [Fact]
    public void Names_match_by_their_text_whatever_string_holds_it_and_many_names_fit()
    {
        // Built from characters at run time, this is a different string object from the literal
        // "Sitting", so a lookup by reference would miss it.
        string built = new(['S', 'i', 't', 't', 'i', 'n', 'g']);
        _animator.SetBool("Sitting", true);
        for (int i = 0; i < 20; i++) _animator.SetFloat($"Param{i}", i);
        // Overwrites the 7 stored by the loop, again through a string made at run time.
        _animator.SetFloat(string.Concat("Param", "7"), 70f);

        Assert.True(_animator.GetBool(built));
        Assert.Equal(70f, _animator.GetFloat("Param7"));
        Assert.Equal(19f, _animator.GetFloat("Param19"));
        Assert.Equal(0f, _animator.GetFloat("Param20"));
        Assert.Throws<ArgumentNullException>(() => _animator.GetBool(null!));
    }

    [Fact]
    public void A_trigger_stays_raised_until_consumed_and_keeps_its_count_and_time()
    {
        _scene.Step(0.2f);
        _animator.SetTrigger("Eating");
        _scene.Step(0.2f);
        _scene.Step(0.2f);
        _animator.SetTrigger("Eating");
        _scene.Step(0.1f);

        Assert.True(_animator.IsTriggerSet("Eating"));
        Assert.True(_animator.ConsumeTrigger("Eating"));
        Assert.False(_animator.ConsumeTrigger("Eating"));
        Assert.Equal(2, _animator.TriggerCount("Eating"));
        // The second firing came at 0.6 s and the clock now stands at 0.7 s, so 0.1 s has passed.
        // Consuming the trigger does not clear that time.
        Assert.Equal(0.1f, _animator.SecondsSinceTrigger("Eating", _scene.Time.Now), 4);
    }

    [Fact]
    public void Reset_trigger_lowers_it_without_forgetting_that_it_fired()
    {
        _animator.SetTrigger("Eating");

        _animator.ResetTrigger("Eating");

        Assert.False(_animator.IsTriggerSet("Eating"));
        Assert.Equal(1, _animator.TriggerCount("Eating"));
    }

    [Fact]
    public void Playback_time_follows_speed_and_scaled_time_and_stops_while_inactive()
    {
        _animator.Speed = 2f;
        _scene.Step(0.1f);
        _scene.Step(0.1f);
        // Two steps of 0.1 s at speed 2 give 0.4 s of playback.
        Assert.Equal(0.4f, _animator.PlaybackSeconds, 4);

        _scene.Time.TimeScale = 0f;
        _scene.Step(0.1f);
        // The time scale goes back to 1 before the object is deactivated, so the next step can
        // only be held back by the inactive object.
        _scene.Time.TimeScale = 1f;
        _animator.GameObject.SetActive(false);
        _scene.Step(0.1f);

        Assert.Equal(0.4f, _animator.PlaybackSeconds, 4);
    }

    /// <summary>
    /// NaN needs its own row because every ordering comparison with it is false, so a plain "less
    /// than zero" check would let it through.
    /// </summary>
    [Theory]
    [InlineData(-1f, 0f)]
    [InlineData(float.NaN, 0f)]
    [InlineData(1.5f, 1.5f)]
    public void Speed_is_never_negative(float set, float expected)
    {
        _animator.Speed = set;

        Assert.Equal(expected, _animator.Speed);
    }
}
