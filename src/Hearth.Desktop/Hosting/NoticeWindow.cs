using System.Numerics;
using Hearth.Desktop.Platform;
using Hearth.Desktop.RenderingUi;
using Raylib_cs;

namespace Hearth.Desktop.Hosting;

/// <summary>
/// A small window that shows a message that keeps the game from starting, for a player who
/// started it without a terminal to read it in. It closes on a key, a click or its close button.
/// </summary>
internal static class NoticeWindow
{
    private const int Width = 720;
    private const int Height = 220;
    private const int Margin = 32;
    private const float TextSize = 24f;
    private const float LineGap = 34f;
    private const double MaxSeconds = 300;

    private const int MaxWidth = 1400;
    private const string Hint = "Press Enter or close this window.";

    private static readonly Color Ink = new(74, 52, 40, 255);
    private static readonly Color SoftInk = new(140, 112, 96, 255);

    /// <summary>Shows <paramref name="lines"/> in a window when standard error goes to no terminal and a display is there.</summary>
    public static void ShowWhenNoTerminal(IReadOnlyList<string> lines)
    {
        if (Console.IsErrorRedirected)
        {
            Show(lines, shot: null);
        }
    }

    /// <summary>
    /// Opens the window with <paramref name="lines"/> when a display is there; with
    /// <paramref name="shot"/> it saves its first frame there as PNG and closes.
    /// </summary>
    public static void Show(IReadOnlyList<string> lines, string? shot)
    {
        if (!DisplayProbe.IsAvailable(out _))
        {
            return;
        }

        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        Raylib.InitWindow(Width, Height, "Hearth");
        DisplayProbe.Release();
        if (!Raylib.IsWindowReady())
        {
            return;
        }

        var fontFile = Path.Combine(UiFonts.DefaultFolder, UiFonts.RegularFile);
        var font = File.Exists(fontFile) ? Raylib.LoadFontEx(fontFile, (int)TextSize * 2, null, 0) : Raylib.GetFontDefault();
        Raylib.SetTextureFilter(font.Texture, TextureFilter.Bilinear);
        try
        {
            // Wide enough for the longest line (a long folder path), within reason.
            var widest = 0f;
            foreach (var line in lines)
            {
                widest = MathF.Max(widest, Raylib.MeasureTextEx(font, line, TextSize, 0f).X);
            }

            var width = Math.Clamp((int)MathF.Ceiling(widest) + (2 * Margin), Width, MaxWidth);
            if (width != Width)
            {
                Raylib.SetWindowSize(width, Height);
            }

            Raylib.SetTargetFPS(30);
            var opened = Raylib.GetTime();
            while (!Raylib.WindowShouldClose() && !Dismissed() && Raylib.GetTime() - opened < MaxSeconds)
            {
                Raylib.BeginDrawing();
                Raylib.ClearBackground(WindowLoop.Background);
                for (var i = 0; i < lines.Count; i++)
                {
                    Raylib.DrawTextEx(font, lines[i], new Vector2(Margin, Margin + (i * LineGap)), TextSize, 0f, Ink);
                }

                Raylib.DrawTextEx(font, Hint, new Vector2(Margin, Height - Margin - TextSize), TextSize * 0.8f, 0f, SoftInk);

                if (shot is not null)
                {
                    ScreenCapture.SavePng(shot);
                    Raylib.EndDrawing();
                    break;
                }

                Raylib.EndDrawing();
            }
        }
        finally
        {
            if (File.Exists(fontFile))
            {
                Raylib.UnloadFont(font);
            }

            Raylib.CloseWindow();
        }
    }

    private static bool Dismissed() =>
        Raylib.IsKeyPressed(KeyboardKey.Enter) || Raylib.IsKeyPressed(KeyboardKey.Escape) || Raylib.IsKeyPressed(KeyboardKey.Space)
        || Raylib.IsMouseButtonPressed(MouseButton.Left);
}
