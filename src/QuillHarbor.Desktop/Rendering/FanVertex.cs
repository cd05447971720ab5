using System.Runtime.InteropServices;
using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Graphics;

namespace QuillHarbor.Desktop.Rendering;

/// <summary>A corner of a partial fill: where the shape's picture is read, and how far it is from the fill's two straight edges.</summary>
[StructLayout(LayoutKind.Sequential, Pack = 1)]
public struct FanVertex(Vector3 position, Color color, Vector2 picture, Vector2 edges) : IVertexType
{
    public static readonly VertexDeclaration Declaration = new(
        new VertexElement(0, VertexElementFormat.Vector3, VertexElementUsage.Position, 0),
        new VertexElement(12, VertexElementFormat.Color, VertexElementUsage.Color, 0),
        new VertexElement(16, VertexElementFormat.Vector2, VertexElementUsage.TextureCoordinate, 0),
        new VertexElement(24, VertexElementFormat.Vector2, VertexElementUsage.TextureCoordinate, 1));

    public Vector3 Position = position;
    public Color Color = color;
    public Vector2 Picture = picture;
    public Vector2 Edges = edges;

    readonly VertexDeclaration IVertexType.VertexDeclaration => Declaration;
}
