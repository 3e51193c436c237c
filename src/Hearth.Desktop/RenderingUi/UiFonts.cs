using Hearth.Engine.App;

namespace Hearth.Desktop.RenderingUi;

/// <summary>
/// The UI's regular and bold faces, read from Assets/Fonts beside the program. When a file is
/// missing or unreadable, text is drawn with the built-in font and one line says so.
/// </summary>
internal sealed class UiFonts : IDisposable
{
    /// <summary>Atlas height in pixels: large enough that headings stay crisp, mipmapped for small text.</summary>
    public const int BaseSize = 64;

    /// <summary>File of the regular face, in the fonts folder.</summary>
    public const string RegularFile = "Quicksand-Regular.ttf";

    /// <summary>File of the bold face, in the fonts folder.</summary>
    public const string BoldFile = "Quicksand-Bold.ttf";

    private FontFace? _builtIn;

    public UiFonts(Logger logger, string? folder = null)
        : this(logger, Rasterise(folder ?? DefaultFolder), folder ?? DefaultFolder)
    {
    }

    /// <summary>Uploads faces rasterised beforehand (see <see cref="Rasterise"/>), waiting for them if not done.</summary>
    public UiFonts(Logger logger, Task<(FontRaster? Regular, FontRaster? Bold)> rasters, string? folder = null)
        : this(logger, rasters.GetAwaiter().GetResult(), folder ?? DefaultFolder)
    {
    }

    private UiFonts(Logger logger, (FontRaster? Regular, FontRaster? Bold) rasters, string folder)
    {
        var regular = FontFace.Upload(rasters.Regular);
        var bold = FontFace.Upload(rasters.Bold);
        if (regular is null || bold is null)
        {
            var missing = regular is null ? RegularFile : BoldFile;
            logger.Write(LogLevel.Warning, $"UI font '{Path.Combine(folder, missing)}' could not be read; drawing that text with the built-in font.");
        }

        Regular = regular ?? BuiltIn();
        Bold = bold ?? regular ?? BuiltIn();
    }

    /// <summary>Rasterises both faces; needs no window, so start-up runs it while the window opens.</summary>
    public static (FontRaster? Regular, FontRaster? Bold) Rasterise(string folder)
    {
        var codepoints = Codepoints();
        return (FontRaster.Make(Path.Combine(folder, RegularFile), BaseSize, codepoints), FontRaster.Make(Path.Combine(folder, BoldFile), BaseSize, codepoints));
    }

    /// <summary>Assets/Fonts beside the program.</summary>
    public static string DefaultFolder => Path.Combine(AppContext.BaseDirectory, "Assets", "Fonts");

    public FontFace Regular { get; }

    public FontFace Bold { get; }

    /// <summary>
    /// Latin-1 and the punctuation a casual game's text uses: dashes, curly quotes, bullet,
    /// ellipsis, euro, trade mark. The font has no arrows, so none are asked for.
    /// </summary>
    public static int[] Codepoints()
    {
        int[] extra = [0x2013, 0x2014, 0x2018, 0x2019, 0x201C, 0x201D, 0x2022, 0x2026, 0x20AC, 0x2122];
        var list = new List<int>();
        for (var c = 0x20; c <= 0x7E; c++)
        {
            list.Add(c);
        }

        for (var c = 0xA0; c <= 0xFF; c++)
        {
            list.Add(c);
        }

        list.AddRange(extra);
        return [.. list];
    }

    public void Dispose()
    {
        if (!ReferenceEquals(Bold, Regular))
        {
            Bold.Dispose();
        }

        Regular.Dispose();
    }

    private FontFace BuiltIn() => _builtIn ??= FontFace.BuiltIn();
}
