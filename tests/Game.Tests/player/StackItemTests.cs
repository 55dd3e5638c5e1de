/*
 * Measures the real item templates and checks that stack slots built from them fit. Sizes come
 * from Measure, which joins the drawn bounds of an instantiated item, so a change to a model shows
 * up here. The slot tests then compare StackAnchors positions and the boxes of a full
 * SpecialBackpack with those sizes.
 */
using System.Numerics;
using Engine.Core;
using Engine.Rendering;
using Velmora.SimpleGame;
using static Velmora.SimpleGame.SpecialBackpack.ResourceType;

namespace Game.Tests.Player;

/// <summary>The restaurant's item templates and the stack slots laid out for them.</summary>
public class StackItemTests
{
    /// <summary>
    /// A null type marks an item that must carry no Fruit component, as with the two cash notes,
    /// which are not stack items.
    /// </summary>
    public static TheoryData<string, SpecialBackpack.ResourceType?> Templates() => new()
    {
        { "Burger", Burger },
        { "Plate", Plate },
        { "Package", Package },
        { "Cash", null },
        { "Spinning Cash", null },
    };

    /// <summary>
    /// Names that are not listed fall through to the spinning note, so a new row in Templates needs
    /// its own arm here.
    /// </summary>
    private static Template ByName(string name) => name switch
    {
        "Burger" => ItemTemplates.Burger,
        "Plate" => ItemTemplates.Plate,
        "Package" => ItemTemplates.Package,
        "Cash" => ItemTemplates.CashNote,
        _ => ItemTemplates.SpinningCashNote,
    };

    private static DrawBounds Measure(GameObject item)
    {
        // The union starts from empty bounds and also takes in inactive renderers, so hidden parts
        // count towards the size.
        var bounds = DrawBounds.Empty;
        foreach (var r in item.GetComponentsInChildren<MeshRenderer>(includeInactive: true)) bounds = bounds.Encapsulate(r.Bounds);
        return bounds;
    }

    [Theory]
    [MemberData(nameof(Templates))]
    public void Stack_items_name_their_type_and_every_item_stands_on_its_origin(string name, SpecialBackpack.ResourceType? type)
    {
        var f = new GameFixture();
        var item = f.Scene.Instantiate(ByName(name));

        Assert.Equal(type, item.GetComponent<Fruit>()?.resourceType);
        var bounds = Measure(item);
        // The lowest drawn point must be at height 0, because an item is placed in a slot by its
        // origin and would otherwise sink or float.
        Assert.Equal(0f, bounds.Min.Y, 3);
        Assert.True(bounds.Height > 0.01f);
    }

    [Fact]
    public void A_burger_is_about_35_cm_across_and_18_cm_high()
    {
        var f = new GameFixture();
        var size = Measure(f.Scene.Instantiate(ItemTemplates.Burger)).Size;

        Assert.InRange(size.X, 0.34f, 0.37f);
        Assert.InRange(size.Z, 0.34f, 0.37f);
        Assert.Equal(ItemTemplates.BurgerHeight, size.Y, 3);
        // The constant, the drawn height and the height used for spacing slots must agree, or
        // stacked burgers would overlap or leave gaps.
        Assert.Equal(ItemTemplates.BurgerHeight, StackAnchors.ItemHeight(f.Scene, ItemTemplates.Burger), 3);
    }

    [Fact]
    public void A_spinning_note_turns_on_game_time()
    {
        var f = new GameFixture();
        var note = f.Scene.Instantiate(ItemTemplates.SpinningCashNote);
        f.Step();
        var before = note.Transform.Rotation;

        // With the time scale at 0, ten frames pass without any game time, so the rotation must
        // stay exactly the same.
        f.Scene.Time.TimeScale = 0;
        f.Step(10);
        Assert.Equal(before, note.Transform.Rotation);

        f.Scene.Time.TimeScale = 1;
        f.StepSeconds(0.5f);
        // The absolute dot product is the cosine of half the angle between the rotations. Below
        // 0.8 means they are more than about 74 degrees apart; the sign is dropped because a
        // quaternion and its negative are the same rotation.
        Assert.True(MathF.Abs(Quaternion.Dot(before, note.Transform.Rotation)) < 0.8f);
    }

    [Fact]
    public void Anchors_rise_from_the_bottom_in_front_of_a_turned_carrier()
    {
        var f = new GameFixture();
        var carrier = f.Scene.CreateObject("Employee").Transform;
        carrier.Position = new Vector3(5, 0, -2);
        carrier.LocalEulerAngles = new Vector3(0, 90, 0);   // facing +X

        var anchors = StackAnchors.Column(carrier, 4, spacing: 0.2f);

        Assert.Equal(4, anchors.Length);
        for (int i = 0; i < 4; i++)
        {
            // The yaw of 90 degrees turns the carrier's forward from +Z to +X, so the forward
            // offset is added to 5 and Z stays at -2. Slot 3 lies 0.6 above the bottom slot.
            var expected = new Vector3(5 + StackAnchors.DefaultForward, StackAnchors.DefaultBottom + i * 0.2f, -2);
            Assert.True(Vector3.Distance(expected, anchors[i].Position) < 1e-4f, $"slot {i} at {anchors[i].Position}");
            Assert.True(anchors[i].IsChildOf(carrier));
        }
    }

    [Theory]
    [InlineData("Burger")]
    [InlineData("Plate")]
    [InlineData("Package")]
    public void Items_in_a_full_stack_stand_on_one_another_without_overlapping(string name)
    {
        var f = new GameFixture();
        var carrier = f.Scene.CreateObject("Player");
        var stack = carrier.AddComponent<SpecialBackpack>();
        var template = ByName(name);
        // Given a template instead of a spacing, Column works out the distance between slots from
        // the item's height.
        stack._spawnPoints = StackAnchors.Column(carrier.Transform, 6, template);
        // The type is read from the template itself, so each row registers its item under the
        // right type.
        stack._resources = [new(template.Peek<Fruit>(f.Scene)!.resourceType, template)];

        stack.AddItems(6, stack._resources[0].Type);

        var boxes = stack.SpawnedItems.Select(Measure).ToArray();
        for (int i = 1; i < boxes.Length; i++)
        {
            // The space between the bottom of one item and the top of the item below may not be
            // negative, which would be an overlap, nor more than twice the planned gap.
            Assert.InRange(boxes[i].Min.Y - boxes[i - 1].Max.Y, 0f, 2 * StackAnchors.Gap);
        }
    }
}
