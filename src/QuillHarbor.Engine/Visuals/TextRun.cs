using System.Numerics;

namespace QuillHarbor.Engine.Visuals;

/// <summary>
/// A piece of one line of a label drawn at one font size: its text, its box in the label's own space
/// (bottom-left corner and size; smaller runs of a line are raised to stand on its baseline), and where its characters start in
/// the shown text.
/// </summary>
public readonly record struct TextRun(string Text, float FontSize, Vector2 Min, Vector2 Size, int FirstChar, int Line);
