/*
 * Checks that a world's render list drops drawables that can no longer be seen. A mesh and a label
 * on one child object are first found in the list, then hidden in one of four ways and looked up
 * again.
 */
using Engine.Core;
using Engine.Rendering;

namespace Engine.Tests.Rendering;

public sealed class RenderListTests
{
    [Theory]
    [InlineData("renderer disabled")]
    [InlineData("object inactive")]
    [InlineData("parent inactive")]
    [InlineData("object destroyed")]
    public void OnlyEnabledActiveDrawablesAreListed(string how)
    {
        var world = new World();
        var parent = world.CreateObject("parent");
        var renderer = world.CreateObject("box", parent.Transform).AddComponent<MeshRenderer>();
        var label = renderer.GameObject.AddComponent<TextMesh>();
        // Fetched once and read again after the change, so the same list object has to follow the
        // world.
        var list = RenderList.Of(world);
        Assert.Contains(renderer, list.MeshRenderers);
        Assert.Contains(label, list.TextMeshes);

        switch (how)
        {
            case "renderer disabled":
                renderer.Enabled = false;
                label.Enabled = false;
                break;
            case "object inactive":
                renderer.GameObject.SetActive(false);
                break;
            case "parent inactive":
                parent.SetActive(false);
                break;
            // Covers "object destroyed": destroying the parent must take the child's drawables
            // with it, and at once, as no frame runs.
            default:
                world.DestroyImmediate(parent);
                break;
        }

        Assert.DoesNotContain(renderer, list.MeshRenderers);
        Assert.DoesNotContain(label, list.TextMeshes);
    }
}
