/*
 * Checks that a template yields independent live copies while its prototype stays dormant. Burger
 * supplies the recipe: a root with a Counter set to 3 and a child "Top" raised by 0.2. The tests
 * instantiate it or peek at it in a fresh scene, then compare values, placement and the number of
 * OnCreate calls.
 */
using System.Numerics;
using Engine.Core;

namespace Engine.Tests.Core;

public class TemplateTests
{
    private sealed class Counter : Component
    {
        public int Value;
        public int Created;
        protected internal override void OnCreate() => Created++;
    }

    private static Template Burger() => new("Burger", root =>
    {
        root.AddComponent<Counter>().Value = 3;
        var top = root.Scene.CreateObject("Top", root.Transform);
        top.Transform.LocalPosition = new Vector3(0, 0.2f, 0);
    });

    [Fact]
    public void Two_copies_of_one_template_share_no_state()
    {
        var f = new SceneFixture();
        var template = Burger();
        var a = f.Scene.Instantiate(template);
        var b = f.Scene.Instantiate(template);
        // Changing the first copy only after both exist would expose a component or child shared
        // between them.
        a.GetComponent<Counter>()!.Value = 99;
        a.Transform.Find("Top")!.LocalPosition = Vector3.One;

        Assert.Equal(3, b.GetComponent<Counter>()!.Value);
        Assert.Equal(new Vector3(0, 0.2f, 0), b.Transform.Find("Top")!.LocalPosition);
        Assert.Equal(1, a.GetComponent<Counter>()!.Created);
    }

    [Fact]
    public void Prototype_is_readable_but_never_comes_alive()
    {
        var f = new SceneFixture();
        var template = Burger();
        var counter = template.Peek<Counter>(f.Scene)!;
        f.Step(2);
        Assert.Equal(3, counter.Value);
        // Value is 3 because the recipe ran, yet OnCreate did not, even after two scene steps.
        Assert.Equal(0, counter.Created);
        Assert.False(counter.GameObject.ActiveInHierarchy);
        Assert.DoesNotContain(f.Scene.Objects, o => o == counter.GameObject);
        // A second peek in the same scene returns the same component, so the prototype is not
        // rebuilt.
        Assert.Same(counter, template.Peek<Counter>(f.Scene));
    }

    [Fact]
    public void Copy_made_under_a_parent_keeps_the_recipe_placement_relative_to_it()
    {
        var f = new SceneFixture();
        var parent = f.Scene.CreateObject("Anchor");
        parent.Transform.Position = new Vector3(5, 1, 0);
        var copy = f.Scene.Instantiate(Burger(), parent.Transform);
        var top = copy.Transform.Find("Top")!;
        // The recipe's 0.2 offset adds to the anchor's height: 1 + 0.2 = 1.2.
        Assert.Equal(new Vector3(5, 1.2f, 0), top.Position);
    }
}
