/*
 * Checks how RemoveNamePart rewrites its object's name when it becomes active and again when
 * ShowElement is called. Both tests read the name from the object and from modifiedName, which
 * must agree. The outer spaces are trimmed only when a part was really removed.
 */
using Velmora;

namespace Game.Tests.Player;

public class MovementBoneNameTests
{
    [Theory]
    [InlineData("mixamorig:Hips", "mixamorig:", "Hips")]
    [InlineData(" mixamorig:Left mixamorig:Arm ", "mixamorig:", "Left Arm")]
    [InlineData("Spine", "mixamorig:", "Spine")]
    [InlineData("  Spine  ", "mixamorig:", "  Spine  ")]   // nothing to remove: the name is left alone
    [InlineData("mixamorig:Hips", "", "mixamorig:Hips")]   // an empty part removes nothing and does not fail
    public void Bone_name_loses_every_copy_of_the_part(string name, string part, string expected)
    {
        var f = new GameFixture();
        var bone = f.Scene.CreateObject(name);
        // The object is inactive while the component is added, so partToRemove is in place before
        // activation does the renaming.
        bone.SetActive(false);
        var remover = bone.AddComponent<RemoveNamePart>();
        remover.partToRemove = part;
        bone.SetActive(true);

        Assert.Equal(expected, bone.Name);
        Assert.Equal(expected, remover.modifiedName);
        Assert.Empty(f.Errors);
    }

    [Fact]
    public void Show_element_tidies_a_name_changed_later()
    {
        var f = new GameFixture();
        var bone = f.Scene.CreateObject("mixamorig:Head");
        var remover = bone.AddComponent<RemoveNamePart>();
        // The object is active and no part is set, so AddComponent has already renamed it using
        // the component's default part.
        Assert.Equal("Head", bone.Name);

        bone.Name = "mixamorig:Neck";
        remover.ShowElement();
        Assert.Equal("Neck", bone.Name);
        Assert.Equal("Neck", remover.modifiedName);
    }
}
