using System.Numerics;

namespace QuillHarbor.Engine.Visuals;

/// <summary>
/// One of the nine pieces of a bordered picture: its centre as an offset from the command's centre (canvas
/// units, before the command's rotation), its drawn size, and the part of the picture it shows (in picture
/// pixels: x, y, width, height; y down).
/// </summary>
public readonly record struct NineSlicePart(Vector2 Offset, Vector2 Size, Vector4 Source);
