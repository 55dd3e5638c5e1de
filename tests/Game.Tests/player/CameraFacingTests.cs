/*
 * Checks that a FollowCamera label takes over the rotation of the object tagged MainCamera, and
 * what happens when there is none. The label looks the camera up by tag, so the tests differ in
 * whether that tag is set before the first frame.
 */
using System.Numerics;
using Engine.Mathematics;
using Velmora;

namespace Game.Tests.Player;

public class CameraFacingTests
{
    [Fact]
    public void Label_faces_the_way_the_main_camera_looks()
    {
        var f = new GameFixture();
        FollowCamera label;
        using (f.Scene.BeginBuild())
        {
            // The label is made before the camera it needs; the build scope closes only once the
            // camera has its tag and rotation.
            label = f.Add<FollowCamera>("Price Label");
            var camera = f.Scene.CreateObject("Main Camera");
            camera.Tag = "MainCamera";
            camera.Transform.Rotation = EngineMath.FromEuler(50, 30, 0);
        }
        f.Step();

        var looks = f.Scene.FindWithTag("MainCamera")!.Transform.Forward;
        Assert.Equal(0f, Vector3.Distance(looks, label.Transform.Forward), 4);
        // Equal forward vectors would still allow a roll, so a level right vector is checked too.
        Assert.Equal(0f, label.Transform.Right.Y, 4);
        Assert.Empty(f.Errors);
    }

    [Theory]
    [InlineData(true, 1)]
    [InlineData(false, 0)]
    public void Missing_main_camera_is_reported_only_with_warnings_on(bool showWarnings, int lines)
    {
        var f = new GameFixture(showWarnings: showWarnings);
        var untagged = f.Scene.CreateObject("Some Camera");
        _ = untagged;
        var label = f.Add<FollowCamera>("Label");
        var before = label.Transform.Rotation;
        // Three frames with one expected line show that the error is not repeated each frame.
        f.Step(3);

        Assert.Equal(lines, f.Errors.Count(e => e == "FollowCamera: can't find camera. Are you sure the camera has a MainCamera tag?"));
        Assert.Equal(before, label.Transform.Rotation);
    }
}
