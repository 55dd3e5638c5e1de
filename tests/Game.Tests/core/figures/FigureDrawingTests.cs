/*
 * Runs the three kinds of figure through RenderCollector into one RenderFrame and counts what
 * comes out. Every figure gets a colour of its own, and that colour is the only link from an
 * instance in the frame back to the figure it belongs to.
 */
using System.Numerics;
using Engine.Rendering;
using Engine.Rendering.Frame;
using Game.Core.Figures;
using Color = Engine.Mathematics.Color;

namespace Game.Tests.Core.Figures;

/// <summary>The person, the car and the bird are the game's: the engine's renderer draws their parts like any moving shapes, with a blob each.</summary>
public class FigureDrawingTests
{
    [Fact]
    public void The_renderer_draws_every_kind_of_the_games_figures_instanced_with_a_shadow_each()
    {
        var f = new GameFixture();
        var camera = f.Scene.CreateObject("Main Camera");
        camera.Tag = Camera.MainTag;
        camera.AddComponent<Camera>();
        camera.Transform.Position = new Vector3(0, 10, -10);
        // The three colours must differ from each other and from the default colours of the other
        // parts, or the counts below would mix figures.
        var shirt = Color.FromBytes(10, 200, 30);
        var paint = Color.FromBytes(200, 20, 180);
        var feathers = Color.FromBytes(20, 40, 250);
        f.Add<CharacterFigure>("Person").Look = new FigureLook { Shirt = shirt };
        var car = f.Add<VehicleFigure>("Car");
        car.Body = paint;
        car.Transform.Position = new Vector3(4, 0, 0);
        var bird = f.Add<BirdFigure>("Bird");
        bird.Wings = feathers;
        bird.Transform.Position = new Vector3(-3, 1.5f, 0);
        var collector = new RenderCollector();
        var frame = new RenderFrame();
        // Stepped before collecting, so the figures and the camera have been updated once when the
        // frame is built.
        f.Step();
        collector.Collect(f.Scene, 16f / 9f, frame);

        // Adds up matches over the instance lists, so the count does not depend on how parts are
        // grouped into lists.
        int Drawn(Color c) => frame.Instances.Sum(l => l.Colors.Count(x => x == c));
        Assert.True(Drawn(shirt) >= 3, "the body and both arms");
        Assert.Equal(2, Drawn(paint));
        Assert.Equal(3, Drawn(feathers));
        Assert.Equal(3, frame.Shadows.Count);
        Assert.Null(frame.Static);
    }
}
