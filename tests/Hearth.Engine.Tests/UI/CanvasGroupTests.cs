/*
 * Tests how CanvasGroup alpha, canvas order and visibility shape the list of items to draw. Both
 * tests build a small tree with UiFixture, collect the draw list through CanvasRegistry and look
 * at the order or the resolved group values of its items.
 */
using System.Numerics;
using Hearth.Engine.UI;

namespace Hearth.Engine.Tests.UI;

public class CanvasGroupTests
{
    /// <summary>
    /// With 0.5 outside and 0.4 inside, the nested product is 0.5 * 0.4 = 0.2. An inner group that
    /// ignores its parents leaves its own 0.4, and a disabled inner group drops out, leaving 0.5.
    /// </summary>
    [Theory]
    [InlineData(false, true, 0.2f)]
    [InlineData(true, true, 0.4f)]
    [InlineData(false, false, 0.5f)]
    public void Alpha_multiplies_through_nested_groups_unless_a_group_ignores_its_parents(bool innerIgnoresParents, bool innerEnabled, float expected)
    {
        using var ui = new UiFixture();
        var outer = UiFixture.Box("Outer", ui.Root, Vector2.Zero, new Vector2(500, 500));
        var outerGroup = outer.GameObject.AddComponent<CanvasGroup>();
        outerGroup.Alpha = 0.5f;
        var inner = UiFixture.Box("Inner", outer, Vector2.Zero, new Vector2(300, 300));
        var innerGroup = inner.GameObject.AddComponent<CanvasGroup>();
        innerGroup.Alpha = 0.4f;
        innerGroup.IgnoreParentGroups = innerIgnoresParents;
        innerGroup.Enabled = innerEnabled;
        var icon = UiFixture.Panel("Icon", inner, Vector2.Zero, new Vector2(50, 50));
        var drawList = new List<UiDrawItem>();

        CanvasRegistry.Of(ui.World.World).CollectDrawList(drawList, []);

        Assert.Equal(expected, drawList[0].Groups.Alpha, 0.00001f);
        Assert.Same(icon, drawList[0].Graphic);
        // Resolving straight from the transform must agree with what the draw list carries.
        Assert.Equal(expected, CanvasGroup.Resolve(icon.Transform).Alpha, 0.00001f);
    }

    [Fact]
    public void The_draw_list_runs_layer_by_layer_parents_before_children_and_skips_the_hidden()
    {
        using var ui = new UiFixture();
        // Created first but with order 1, so its popup has to come last: layer order beats
        // creation order.
        var overlay = ui.NewCanvas("Overlay", 1);
        UiFixture.Panel("Popup", overlay.Transform, Vector2.Zero, new Vector2(10, 10));
        var first = UiFixture.Panel("First", ui.Root, Vector2.Zero, new Vector2(10, 10));
        UiFixture.Panel("FirstChild", first.Transform, Vector2.Zero, new Vector2(10, 10));
        UiFixture.Panel("Second", ui.Root, Vector2.Zero, new Vector2(10, 10));
        UiFixture.Panel("Hidden", ui.Root, Vector2.Zero, new Vector2(10, 10)).GameObject.SetActive(false);
        var drawList = new List<UiDrawItem>();

        CanvasRegistry.Of(ui.World.World).CollectDrawList(drawList, []);

        var names = new List<string>();
        foreach (var item in drawList)
        {
            names.Add(item.Graphic.Name);
        }

        Assert.Equal(["First", "FirstChild", "Second", "Popup"], names);
    }
}
