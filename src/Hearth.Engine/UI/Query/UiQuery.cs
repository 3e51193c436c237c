using System.Numerics;
using Hearth.Engine.Objects;
using Hearth.Engine.Runtime;
using Hearth.Engine.UI.Controls;
using Hearth.Engine.UI.Pointer;

namespace Hearth.Engine.UI.Query;

/// <summary>
/// What a player sees on the UI now and what they can press, read from the same draw list the
/// renderer and the pointer use. Texts count as visible when their object is active, their
/// colour alpha times their input groups' alpha is above zero, they are not blank, and some of
/// their rectangle lies on the screen and inside every mask above them. Labels match after
/// trimming, exactly first; only when nothing matches exactly, ignoring case. Each call reads
/// the UI as it is at the call and allocates nothing.
/// </summary>
public static class UiQuery
{
    /// <summary>Fills <paramref name="into"/> with every visible text, bottom first (draw order).</summary>
    public static void VisibleTexts(World world, List<VisibleText> into)
    {
        into.Clear();
        var items = Collect(world);
        var screen = Screen.Of(world);
        for (var i = 0; i < items.Count; i++)
        {
            if (AsVisibleText(items[i], i, screen, out var text))
            {
                into.Add(text);
            }
        }
    }

    /// <summary>The topmost visible text equal to <paramref name="text"/> (both trimmed, case-sensitive).</summary>
    public static bool FindVisibleText(World world, string text, out VisibleText found) =>
        FindVisibleText(world, text, StringComparison.Ordinal, out found);

    /// <summary>The topmost visible text equal to <paramref name="text"/> (both trimmed) under <paramref name="comparison"/>.</summary>
    public static bool FindVisibleText(World world, string text, StringComparison comparison, out VisibleText found)
    {
        found = default;
        var wanted = text.AsSpan().Trim();
        var items = Collect(world);
        var screen = Screen.Of(world);
        var any = false;
        for (var i = 0; i < items.Count; i++)
        {
            if (items[i].Graphic is Text t && t.Value.AsSpan().Trim().Equals(wanted, comparison) && AsVisibleText(items[i], i, screen, out var match))
            {
                found = match;
                any = true;
            }
        }

        return any;
    }

    /// <summary>The button <see cref="FindButton(World, string, out VisibleButton)"/> finds, or null.</summary>
    public static Button? FindButton(World world, string label) => FindButton(world, label, out var found) ? found.Button : null;

    /// <summary>
    /// The interactable button labelled <paramref name="label"/>: one that carries (on its object
    /// or below, with no nearer clickable in between) a visible text equal to the label, exactly,
    /// else ignoring case; the topmost when several do. Only when no text matches, a button that
    /// shows no text and whose object is named <paramref name="label"/>. Interactable means its
    /// own flag and every input group above allow it, and no group above lets hits through.
    /// </summary>
    public static bool FindButton(World world, string label, out VisibleButton found)
    {
        if (FindByText(world, label, StringComparison.Ordinal, out found) || FindByText(world, label, StringComparison.OrdinalIgnoreCase, out found))
        {
            return true;
        }

        var buttons = QueryScratch.Of(world).Buttons;
        InteractableButtons(world, buttons);
        return FindByName(buttons, label, StringComparison.Ordinal, out found) || FindByName(buttons, label, StringComparison.OrdinalIgnoreCase, out found);
    }

    /// <summary>
    /// Fills <paramref name="into"/> with every interactable button on screen, bottom first: those
    /// with a visible text, labelled by the first of them, and those that show no text but draw a
    /// graphic of their own on screen, labelled by their object's name.
    /// </summary>
    public static void InteractableButtons(World world, List<VisibleButton> into)
    {
        into.Clear();
        var items = Collect(world);
        var screen = Screen.Of(world);
        for (var i = 0; i < items.Count; i++)
        {
            var item = items[i];
            var own = LiveButton(item.Graphic.GameObject);
            if (own is not null && IndexOf(into, own) < 0 && Qualifies(own))
            {
                var rect = item.Graphic.RectTransform.GetScreenRect();
                if (Visible(item, rect, screen, out var visible))
                {
                    into.Add(new VisibleButton(own, own.Name, true, rect, visible, visible, i));
                }
            }

            if (!AsVisibleText(item, i, screen, out var text) || OwnerOf(text.Text) is not { } owner || !Qualifies(owner))
            {
                continue;
            }

            var at = IndexOf(into, owner);
            if (at < 0)
            {
                into.Add(Labelled(owner, text, item, screen, i));
            }
            else if (into[at].LabelIsName)
            {
                into[at] = Labelled(owner, text, item, screen, into[at].DrawOrder);
            }
        }
    }

    /// <summary>
    /// A screen point (pixels, y down) where a press reaches <paramref name="button"/> now: the
    /// centre of its visible rectangle, else the centre of its label. False when something else
    /// takes the press at both; <paramref name="coveredBy"/> is then what lies on top, or null.
    /// </summary>
    public static bool TryGetPressPoint(World world, in VisibleButton button, out Vector2 point, out GameObject? coveredBy)
    {
        var events = EventSystem.Of(world);
        var target = button.Button.GameObject;
        coveredBy = null;
        point = button.VisibleRect.Center;
        if (Reaches(events, point, target, ref coveredBy))
        {
            return true;
        }

        point = button.LabelRect.Center;
        if (Reaches(events, point, target, ref coveredBy))
        {
            coveredBy = null;
            return true;
        }

        return false;
    }

    private static List<UiDrawItem> Collect(World world)
    {
        var scratch = QueryScratch.Of(world);
        CanvasRegistry.Of(world).CollectDrawList(scratch.Items, scratch.Layers);
        return scratch.Items;
    }

    private static bool AsVisibleText(in UiDrawItem item, int order, Screen screen, out VisibleText text)
    {
        text = default;
        if (item.Graphic is not Text t || t.Value.AsSpan().Trim().IsEmpty || !(t.GetDrawColor(item.Groups.Alpha).A > 0f))
        {
            return false;
        }

        var rect = t.RectTransform.GetScreenRect();
        if (!Visible(item, rect, screen, out var visible))
        {
            return false;
        }

        text = new VisibleText(t, t.Value.Trim(), rect, visible, order);
        return true;
    }

    private static bool Visible(in UiDrawItem item, Rect rect, Screen screen, out Rect visible)
    {
        visible = Rect.Intersect(rect, new Rect(0f, 0f, screen.Width, screen.Height));
        if (item.IsClipped)
        {
            visible = Rect.Intersect(visible, item.ClipRect);
        }

        return visible.Width > 0f && visible.Height > 0f;
    }

    private static bool FindByText(World world, string label, StringComparison comparison, out VisibleButton found)
    {
        found = default;
        var wanted = label.AsSpan().Trim();
        var items = Collect(world);
        var screen = Screen.Of(world);
        var any = false;
        for (var i = 0; i < items.Count; i++)
        {
            if (items[i].Graphic is Text t && t.Value.AsSpan().Trim().Equals(wanted, comparison)
                && AsVisibleText(items[i], i, screen, out var text) && OwnerOf(t) is { } owner && Qualifies(owner))
            {
                found = Labelled(owner, text, items[i], screen, i);
                any = true;
            }
        }

        return any;
    }

    private static bool FindByName(List<VisibleButton> buttons, string label, StringComparison comparison, out VisibleButton found)
    {
        var wanted = label.AsSpan().Trim();
        for (var i = buttons.Count - 1; i >= 0; i--)
        {
            if (buttons[i].LabelIsName && buttons[i].Label.AsSpan().Trim().Equals(wanted, comparison))
            {
                found = buttons[i];
                return true;
            }
        }

        found = default;
        return false;
    }

    private static VisibleButton Labelled(Button button, in VisibleText text, in UiDrawItem item, Screen screen, int order)
    {
        var rect = button.Transform is RectTransform own ? own.GetScreenRect() : text.ScreenRect;
        if (!Visible(item, rect, screen, out var visible))
        {
            visible = text.VisibleRect;
        }

        return new VisibleButton(button, text.Value, false, rect, visible, text.VisibleRect, order);
    }

    // A press on the text goes to the nearest clickable above it, so that is whose label it is.
    private static Button? OwnerOf(Text text) =>
        PointerDispatch.FindHandler<IPointerClickHandler>(text.GameObject) is { } handler ? LiveButton(handler) : null;

    private static bool Qualifies(Button button) => button.IsInteractable() && CanvasGroup.Resolve(button.Transform).BlocksRaycasts;

    private static Button? LiveButton(GameObject gameObject)
    {
        var components = gameObject.Components;
        for (var i = 0; i < components.Count; i++)
        {
            if (components[i] is Button { Enabled: true, IsDestroyed: false } button)
            {
                return button;
            }
        }

        return null;
    }

    private static int IndexOf(List<VisibleButton> buttons, Button button)
    {
        for (var i = 0; i < buttons.Count; i++)
        {
            if (buttons[i].Button == button)
            {
                return i;
            }
        }

        return -1;
    }

    private static bool Reaches(EventSystem events, Vector2 point, GameObject target, ref GameObject? coveredBy)
    {
        if (!events.Raycast(point, out var hit))
        {
            return false;
        }

        if (PointerDispatch.FindHandler<IPointerClickHandler>(hit.Target) == target)
        {
            return true;
        }

        coveredBy ??= hit.Target;
        return false;
    }
}
