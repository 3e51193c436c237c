namespace Hearth.Desktop.Scripting;

/// <summary>A word or a quoted text of a script line, with where it lies in the line.</summary>
internal readonly record struct Token(string Value, bool Quoted, int Start, int End);
