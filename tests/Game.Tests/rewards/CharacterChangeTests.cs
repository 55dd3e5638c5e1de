/*
 * Checks pads that trade outfits with the player for a watched rewarded advert. Each test builds a
 * Wardrobe, which sets up the rig, the player's outfits and one pad per offered character, then
 * walks the player onto a pad and either watches the advert through or closes it. The swap has to
 * agree in several places: the player's models, the controller's current avatar, the pad's figures
 * and the character the pad offers next. The placement name is read from a static on
 * AnalyticsManager, so it has to be checked before another advert overwrites it.
 */
using System.Numerics;
using Engine.Core;
using Velmora;
using Velmora.SimpleGame;

namespace Game.Tests.Rewards;

public class CharacterChangeTests
{
    private static readonly Vector3 _firstPad = new(4, 0, 0);
    private static readonly Vector3 _secondPad = new(-4, 0, 0);

    /// <summary>The player's three outfits, the red one worn, and pads offering the given characters.</summary>
    private sealed class Wardrobe
    {
        /// <summary>
        /// The controller's avatar and the visible model must both say red before any pad is used,
        /// because a swap hands the worn character to the pad. The closing step lets the new pads
        /// run one frame before a test moves the player.
        /// </summary>
        public Wardrobe(params CharacterTochange[] offers)
        {
            Rig = new RewardsRig();
            var scene = Rig.F.Scene;
            Models = Outfits(scene, "Model", Rig.Player.Transform);
            Rig.Controller._currentAvatar = CharacterTochange.RedCharacter;
            ShowOnly(Models, CharacterTochange.RedCharacter);
            Pads = [.. offers.Select((offer, i) =>
            {
                // The first offer goes to x = 4 and any later one to x = -4, so more than two
                // offers would put pads on top of each other.
                var zone = Walking.Zone(Rig.F, $"Pad {i}", i == 0 ? _firstPad : _secondPad, 2f, "Player");
                var pad = zone.AddComponent<CharacterChangeOnReward>();
                pad._characterToChange = offer;
                pad._allModels = Models;
                pad._allAvatars = Outfits(scene, "Figure", zone.Transform);
                ShowOnly(pad._allAvatars, offer);
                return pad;
            })];
            Rig.F.Step();
        }

        public RewardsRig Rig { get; }
        public GameObject?[] Models { get; }
        public CharacterChangeOnReward[] Pads { get; }

        /// <summary>
        /// Gives null when no outfit or several outfits are active, so comparing with a character
        /// also proves that the other outfits are hidden. The index becomes the character, which
        /// means the array must stay in enum order.
        /// </summary>
        public static CharacterTochange? Shown(GameObject?[] outfits)
        {
            var shown = outfits.Where(o => o!.ActiveSelf).ToList();
            return shown.Count == 1 ? (CharacterTochange)Array.IndexOf(outfits, shown[0]) : null;
        }

        /// <summary>
        /// Makes one object per enum value in value order. Shown and ShowOnly treat index and value
        /// as the same number, which holds only while the enum counts up from 0 without gaps.
        /// </summary>
        private static GameObject?[] Outfits(Scene scene, string kind, Transform parent) =>
            [.. Enum.GetValues<CharacterTochange>().Select(c => scene.CreateObject($"{kind} {c}", parent))];

        private static void ShowOnly(GameObject?[] outfits, CharacterTochange character)
        {
            for (int i = 0; i < outfits.Length; i++) outfits[i]!.SetActive(i == (int)character);
        }
    }

    [Fact]
    public void Watching_the_pads_advert_dresses_the_player_and_the_pad_then_offers_the_old_character()
    {
        var w = new Wardrobe(CharacterTochange.Thor);
        var rig = w.Rig;

        rig.WalkTo(_firstPad);
        Assert.Equal("RwdToChange_Thor", AnalyticsManager.PlacementName);
        // Opening the advert must not change the outfit; the swap belongs to the reward.
        Assert.Equal(CharacterTochange.RedCharacter, Wardrobe.Shown(w.Models));
        rig.WatchToTheEnd();

        Assert.Equal(CharacterTochange.Thor, Wardrobe.Shown(w.Models));
        Assert.Equal(CharacterTochange.Thor, rig.Controller._currentAvatar);
        Assert.Equal(CharacterTochange.RedCharacter, Wardrobe.Shown(w.Pads[0]._allAvatars));
        Assert.Contains("\"Unlock_RedCharacter\"", rig.Reports);

        // The pad reacts to stepping on, so the player has to leave before it offers again. This
        // second round proves that the pad now trades the red outfit back for Thor.
        rig.WalkAway();
        rig.WalkTo(_firstPad);
        Assert.Equal("RwdToChange_RedCharacter", AnalyticsManager.PlacementName);
        rig.WatchToTheEnd();
        Assert.Equal(CharacterTochange.RedCharacter, Wardrobe.Shown(w.Models));
        Assert.Equal(CharacterTochange.Thor, Wardrobe.Shown(w.Pads[0]._allAvatars));
        Assert.Contains("\"Unlock_Thor\"", rig.Reports);
    }

    [Fact]
    public void Standing_on_after_a_swap_offers_nothing_until_the_player_steps_off_and_on_again()
    {
        var w = new Wardrobe(CharacterTochange.BlackCharacter);
        var rig = w.Rig;
        rig.WalkTo(_firstPad);
        rig.WatchToTheEnd();

        // Ten seconds on the same pad would give a repeated offer time to appear.
        rig.Adverts.StepSeconds(10);
        Assert.False(rig.Adverts.Ads.IsShowingAdvert);

        rig.WalkAway();
        rig.WalkTo(_firstPad);
        Assert.True(rig.Adverts.Rewarded.IsShowing);
    }

    [Fact]
    public void An_advert_closed_early_changes_nothing()
    {
        var w = new Wardrobe(CharacterTochange.Thor);
        var rig = w.Rig;
        rig.WalkTo(_firstPad);
        rig.Adverts.StepSeconds(1);

        rig.Adverts.Rewarded._closeButton!.Click();
        // The wait after the early close would expose a reward that arrives late.
        rig.Adverts.StepSeconds(10);

        Assert.Equal(CharacterTochange.RedCharacter, Wardrobe.Shown(w.Models));
        Assert.Equal(CharacterTochange.Thor, Wardrobe.Shown(w.Pads[0]._allAvatars));
        Assert.Equal(CharacterTochange.RedCharacter, rig.Controller._currentAvatar);
        Assert.DoesNotContain(rig.Reports, r => r.Contains("Unlock_", StringComparison.Ordinal));
    }

    [Fact]
    public void Two_pads_each_swap_with_whatever_the_player_wears_at_the_time()
    {
        var w = new Wardrobe(CharacterTochange.BlackCharacter, CharacterTochange.Thor);
        var rig = w.Rig;

        // Starting in red, the player takes Thor from the second pad, which keeps red. The first
        // pad then gives black and keeps Thor, not red, so a pad that remembered the starting
        // outfit would fail here.
        rig.WalkTo(_secondPad);
        rig.WatchToTheEnd();
        rig.WalkTo(_firstPad);
        rig.WatchToTheEnd();

        Assert.Equal(CharacterTochange.BlackCharacter, Wardrobe.Shown(w.Models));
        Assert.Equal(CharacterTochange.Thor, Wardrobe.Shown(w.Pads[0]._allAvatars));
        Assert.Equal(CharacterTochange.RedCharacter, Wardrobe.Shown(w.Pads[1]._allAvatars));
        Assert.Equal(CharacterTochange.Thor, w.Pads[0]._characterToChange);
        Assert.Equal(CharacterTochange.RedCharacter, w.Pads[1]._characterToChange);
    }
}
