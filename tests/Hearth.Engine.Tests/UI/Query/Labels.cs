using System.Numerics;
using Hearth.Engine.Objects;
using Hearth.Engine.UI;
using Hearth.Engine.UI.Controls;

namespace Hearth.Engine.Tests.UI.Query;

/// <summary>Texts and labelled buttons for the query tests, on a <see cref="UiFixture"/> canvas.</summary>
internal static class Labels
{
    public static Text Label(string name, Transform parent, string value, Vector2 position, Vector2 size)
    {
        var text = UiFixture.Box(name, parent, position, size).GameObject.AddComponent<Text>();
        text.Value = value;
        return text;
    }

    /// <summary>A 300×100 button named <paramref name="name"/> with a label child showing <paramref name="label"/> (none when null).</summary>
    public static Button Button(string name, Transform parent, string? label, Vector2 position)
    {
        var button = UiFixture.NewButton(name, parent, position, new Vector2(300, 100), () => { });
        if (label is not null)
        {
            Label(name + " label", button.Transform, label, Vector2.Zero, new Vector2(280, 80));
        }

        return button;
    }
}
