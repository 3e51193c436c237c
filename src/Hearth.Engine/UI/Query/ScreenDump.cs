using System.Globalization;
using System.Text;
using Hearth.Engine.Runtime;

namespace Hearth.Engine.UI.Query;

/// <summary>
/// A plain-text account of what is on screen: the scene, the visible texts in reading order and
/// the interactable buttons, with their centres and sizes in screen pixels. For failure messages.
/// </summary>
public static class ScreenDump
{
    /// <summary>Describes the screen of <paramref name="world"/> as it is now, one item a line.</summary>
    public static string Describe(World world)
    {
        var texts = new List<VisibleText>();
        UiQuery.VisibleTexts(world, texts);
        ReadingOrder.Sort(texts);
        var buttons = new List<VisibleButton>();
        UiQuery.InteractableButtons(world, buttons);

        var into = new StringBuilder();
        var scene = world.Scenes.ActiveSceneName;
        Line(into, $"scene: {(scene.Length == 0 ? "(none)" : scene)}");
        Line(into, $"visible texts, in reading order ({texts.Count}):");
        foreach (var text in texts)
        {
            Line(into, $"  {Quote(text.Value)} at {Place(text.VisibleRect)}");
        }

        Line(into, $"interactable buttons ({buttons.Count}):");
        foreach (var button in buttons)
        {
            var label = button.LabelIsName ? $"{Quote(button.Label)} (no text; by object name)" : Quote(button.Label);
            Line(into, $"  {label} at {Place(button.VisibleRect)}");
        }

        return into.ToString();
    }

    /// <summary><paramref name="value"/> in double quotes, with quotes, backslashes and line breaks escaped as a script writes them.</summary>
    public static string Quote(string value)
    {
        var into = new StringBuilder(value.Length + 2).Append('"');
        foreach (var c in value)
        {
            _ = c switch
            {
                '"' => into.Append("\\\""),
                '\\' => into.Append("\\\\"),
                '\n' => into.Append("\\n"),
                '\r' => into,
                '\t' => into.Append("\\t"),
                _ => into.Append(c),
            };
        }

        return into.Append('"').ToString();
    }

    private static string Place(Rect rect)
    {
        var centre = rect.Center;
        return string.Create(CultureInfo.InvariantCulture, $"{centre.X:0},{centre.Y:0} size {rect.Width:0}x{rect.Height:0}");
    }

    private static void Line(StringBuilder into, string line) => into.Append(line).Append('\n');
}
