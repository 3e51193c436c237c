using Hearth.Engine.Input.OnScreen;
using Hearth.Engine.Objects;
using Hearth.Engine.Runtime;
using Hearth.Engine.UI;
using Hearth.Engine.UI.Controls;
using Hearth.Engine.UI.Pointer;
using Hearth.Engine.UI.Query;

namespace Hearth.Game.Tests.scenes;

/// <summary>
/// Finds the texts and buttons on screen that overlap each other: what a player reads or presses
/// must not lie on something else they read or press. A text inside its own button, two texts of
/// one button, and anything under a full-screen dim or ad of another layer are left out.
/// </summary>
internal static class OverlapCheck
{
    private const float Slack = 1f;

    public static List<string> Faults(World world)
    {
        var widgets = Widgets(world);
        var faults = new List<string>();
        for (var i = 0; i < widgets.Count; i++)
        {
            for (var j = i + 1; j < widgets.Count; j++)
            {
                var (a, b) = (widgets[i], widgets[j]);
                if (Related(a, b))
                {
                    continue;
                }

                var both = Rect.Intersect(a.Rect, b.Rect);
                if (both.Width > Slack && both.Height > Slack)
                {
                    faults.Add($"{a.Name} overlaps {b.Name} by {both.Width:0}x{both.Height:0} px at {both.XMin:0},{both.YMin:0}");
                }
            }
        }

        return faults;
    }

    private static List<Widget> Widgets(World world)
    {
        var texts = new List<VisibleText>();
        var buttons = new List<VisibleButton>();
        UiQuery.VisibleTexts(world, texts);
        UiQuery.InteractableButtons(world, buttons);
        var widgets = new List<Widget>();
        var scale = Screen.Of(world).Height / Theme.Reference.Y;
        foreach (var text in texts)
        {
            // Labels turned with a wheel's slices are laid out by the wheel's art, not by boxes.
            if (!Upright(text.Text.Transform) || !InFront(world, text.Text.GameObject, text.VisibleRect))
            {
                continue;
            }

            var ink = Rect.Intersect(Ink(text.Text, text.ScreenRect, scale), text.VisibleRect);
            widgets.Add(new Widget($"text \"{text.Value}\" ({Path(text.Text.GameObject)})", text.Text.GameObject, ink, OwnerOf(text.Text.GameObject)));
        }

        // The touch stick and buttons take presses too, though they are not buttons of the UI kit.
        foreach (var control in EngineObject.FindObjectsOfType<Behaviour>())
        {
            if (control is OnScreenJoystick or OnScreenButton && control.GameObject.ActiveInHierarchy && control.GetComponent<Graphic>() is { } face
                && CanvasGroup.Resolve(control.Transform) is { BlocksRaycasts: true, Alpha: > 0f })
            {
                var rect = face.RectTransform.GetScreenRect();
                if (InFront(world, control.GameObject, rect))
                {
                    widgets.Add(new Widget($"control {control.GameObject.Name}", control.GameObject, rect, null));
                }
            }
        }

        foreach (var button in buttons)
        {
            if (InFront(world, button.Button.GameObject, button.VisibleRect))
            {
                widgets.Add(new Widget($"button \"{button.Label}\" ({Path(button.Button.GameObject)})", button.Button.GameObject, button.VisibleRect, button.Button));
            }
        }

        return widgets;
    }

    // Where the letters of a line fall in its box: about half an em a character, a line and a
    // little high, placed by the alignment. A wrapped text may fill its whole box.
    private static Rect Ink(Text text, Rect box, float scale)
    {
        if (text.Wrap)
        {
            return box;
        }

        var em = text.FontSize * scale;
        var width = MathF.Min(box.Width, text.Value.Trim().Length * em * (text.Bold ? 0.58f : 0.54f));
        var height = MathF.Min(box.Height, em * 1.1f);
        var column = (int)text.Alignment % 3;
        var row = (int)text.Alignment / 3;
        var x = column switch { 0 => box.XMin, 1 => box.Center.X - (width * 0.5f), _ => box.XMax - width };
        var y = row switch { 0 => box.YMin, 1 => box.Center.Y - (height * 0.5f), _ => box.YMax - height };
        return new Rect(x, y, width, height);
    }

    private static bool Upright(Transform t)
    {
        for (; t is not null; t = t.Parent!)
        {
            if (MathF.Abs(t.LocalEulerAngles.Z % 360f) > 0.5f)
            {
                return false;
            }
        }

        return true;
    }

    private static bool Related(Widget a, Widget b) =>
        (a.Owner is not null && a.Owner == b.Owner) || IsAncestor(a.Object, b.Object) || IsAncestor(b.Object, a.Object);

    // What lies over the widget's centre, top first, is peeled off one hit at a time: a
    // full-screen layer (a dialogue's dim, an ad) or a solid picture over all of it hides it;
    // anything else over it is an overlap for the pairs to find.
    private static bool InFront(World world, GameObject widget, Rect rect)
    {
        var own = widget.GetComponent<Graphic>();
        var wasTarget = own?.RaycastTarget ?? false;
        if (own is not null)
        {
            own.RaycastTarget = true;
        }

        var peeled = new List<Graphic>();
        try
        {
            var screen = Screen.Of(world);
            for (var guard = 0; guard < 64; guard++)
            {
                if (!EventSystem.Of(world).Raycast(rect.Center, out var hit) || hit.Target is not { } top)
                {
                    return true;
                }

                if (IsAncestor(top, widget) || IsAncestor(widget, top) || top.GetComponent<Graphic>() is not { } graphic)
                {
                    return true;
                }

                var r = graphic.RectTransform.GetScreenRect();
                var solid = graphic is Image { Sprite: null } && graphic.Color.A >= 0.99f && Contains(r, rect);
                if ((r.Width >= screen.Width - 1 && r.Height >= screen.Height - 1) || solid)
                {
                    return false;
                }

                graphic.RaycastTarget = false;
                peeled.Add(graphic);
            }

            return true;
        }
        finally
        {
            foreach (var graphic in peeled)
            {
                graphic.RaycastTarget = true;
            }

            if (own is not null)
            {
                own.RaycastTarget = wasTarget;
            }
        }
    }

    private static bool Contains(Rect outer, Rect inner) =>
        inner.XMin >= outer.XMin - 0.5f && inner.XMax <= outer.XMax + 0.5f && inner.YMin >= outer.YMin - 0.5f && inner.YMax <= outer.YMax + 0.5f;

    private static Button? OwnerOf(GameObject go)
    {
        for (var t = go.Transform; t is not null; t = t.Parent)
        {
            if (t.GameObject.GetComponent<Button>() is { Enabled: true } button)
            {
                return button;
            }
        }

        return null;
    }

    private static bool IsAncestor(GameObject ancestor, GameObject of)
    {
        for (var t = of.Transform; t is not null; t = t.Parent)
        {
            if (t.GameObject == ancestor)
            {
                return true;
            }
        }

        return false;
    }

    private static string Path(GameObject go)
    {
        var names = new List<string>();
        for (var t = go.Transform; t is not null && names.Count < 3; t = t.Parent)
        {
            names.Insert(0, t.GameObject.Name);
        }

        return string.Join("/", names);
    }

    private readonly record struct Widget(string Name, GameObject Object, Rect Rect, Button? Owner);
}
