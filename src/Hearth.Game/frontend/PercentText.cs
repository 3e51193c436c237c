namespace Hearth.Game;

/// <summary>"0%" to "100%", made once so a label that changes every frame allocates nothing.</summary>
internal static class PercentText
{
    private static readonly string[] Texts = Build();

    /// <summary>The fill (0..1) in whole percent, halves to the even neighbour, followed by "%".</summary>
    public static string Of(float fill)
    {
        var percent = (int)Math.Round(fill * 100f, MidpointRounding.ToEven);
        return Texts[Math.Clamp(percent, 0, 100)];
    }

    private static string[] Build()
    {
        var texts = new string[101];
        for (var i = 0; i < texts.Length; i++)
        {
            texts[i] = i.ToString(System.Globalization.CultureInfo.InvariantCulture) + "%";
        }

        return texts;
    }
}
