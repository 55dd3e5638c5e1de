/*
 * Checks which Animator PlayerAnimations ends up driving and when it reports that none is set. The
 * fields are filled in after the component is added and before the first step, because the choice
 * and the check must see the finished setup.
 */
using Engine.Animation;
using Velmora;

namespace Game.Tests.Player;

public class PlayerAnimationsTests
{
    [Theory]
    [InlineData(true, false, true, "Player Animations: animator is null.")]
    [InlineData(true, false, false, "")]    // checks switched off: a missing animator writes nothing
    [InlineData(true, true, true, "")]
    [InlineData(false, false, true, "")]    // its own animator is taken instead
    public void A_missing_other_animator_is_reported_only_with_checks_on(bool useAnother, bool hasAnimator, bool showWarnings, string expected)
    {
        var f = new GameFixture(showWarnings: showWarnings);
        var animations = f.Add<PlayerAnimations>("Player");
        animations._useAnotherAnimator = useAnother;
        if (hasAnimator) animations._animator = f.Scene.CreateObject("Body").AddComponent<Animator>();
        f.Step();
        // An empty expected text means that no error at all may be written, not that an empty line
        // is.
        Assert.Equal(expected.Length == 0 ? [] : [expected], f.Errors);
    }

    [Fact]
    public void Without_another_animator_the_one_on_the_player_is_driven()
    {
        var f = new GameFixture();
        var animations = f.Add<PlayerAnimations>("Player");
        var own = animations.GameObject.AddComponent<Animator>();
        // The stray animator is assigned while _useAnotherAnimator keeps its default, so the first
        // step has to replace it with the player's own.
        animations._animator = f.Scene.CreateObject("Stray").AddComponent<Animator>();
        f.Step();

        animations.UpdateAnimator(0.7f);
        // The float overload sets the speed multiplier and the bool overload sets the carrying
        // flag.
        animations.UpdateAnimator(true);

        Assert.Same(own, animations._animator);
        Assert.Equal(0.7f, own.GetFloat(PlayerAnimations.SPEED_MULTIPLIER));
        Assert.True(own.GetBool(PlayerAnimations.CARRYING));
    }
}
