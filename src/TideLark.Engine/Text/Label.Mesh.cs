using System.Runtime.InteropServices;

namespace TideLark.Engine;

partial class Label
{
    /// <summary>Glyphs are painted finer than the screen, so that they stay smooth between pixels and while moving.</summary>
    const float Oversampling = 1.5f;
    const float LargestGlyph = 192;
    const float ItalicSlant = 0.2f;

    bool m_drawingOutline;

    /// <summary>How many characters are shown, for text that appears letter by letter without changing its lines.</summary>
    public int VisibleCharacters { get; set; } = int.MaxValue;

    /// <summary>The start of a character's baseline, or the text's end, in the object's own coordinates.</summary>
    public Vector2 PositionOf(int index)
    {
        var characters = Block.Characters;
        if (characters.IsEmpty)
            return Place(
                new SetCharacter { Origin = new(0, SetSize * TextBlock.Baseline) },
                SetSize * TextBlock.LineHeight
            );
        var character = characters[Math.Min(index, characters.Length - 1)];
        return Place(character, Block.Size.Y) + new Vector2(index < characters.Length ? 0 : character.Advance, 0);
    }

    /// <remarks>An outline is ground that the letters stand on, and greys as ground does.</remarks>
    protected override bool IsWords => !m_drawingOutline;

    protected internal override void Draw(DrawList list, in DrawStyle style)
    {
        if (Text.Length == 0)
            return;
        // All outlines go below all letters, so that none cuts into its neighbour.
        m_drawingOutline = OutlineWidth > 0;
        if (m_drawingOutline)
            base.Draw(list, style);
        m_drawingOutline = false;
        base.Draw(list, style);
    }

    protected override Texture? Build(List<Vertex> vertices, in DrawStyle style)
    {
        var atlas = World.Current.Get<GlyphAtlas>();
        var density = MathF.Ceiling(style.PixelScale * Oversampling);
        var texture = atlas.Texture;
        AddCharacters(vertices, atlas, density);
        if (texture != atlas.Texture)
        {
            vertices.Clear();
            AddCharacters(vertices, atlas, density);
        }
        return atlas.Texture;
    }

    void AddCharacters(List<Vertex> vertices, GlyphAtlas atlas, float density)
    {
        var block = Block;
        foreach (
            ref readonly var character in block.Characters[..Math.Clamp(VisibleCharacters, 0, block.Characters.Length)]
        )
        {
            var pixels = (int)Math.Clamp(MathF.Round(character.Size * density), 1, LargestGlyph);
            var unit = character.Size / pixels;
            var glyph =
                character.Glyph is null || unit <= 0
                    ? default
                    : atlas.Get(
                        character.Glyph,
                        pixels,
                        m_drawingOutline ? (int)MathF.Ceiling(OutlineWidth / unit) : 0
                    );
            var origin = Place(character, block.Size.Y);
            var own = m_drawingOutline ? OutlineColor : character.Color;
            var color = own is { } tagged ? tagged with { A = tagged.A * Color.A } : Color;
            AddQuad(
                vertices,
                origin + glyph.Box.Min * unit,
                origin + glyph.Box.Max * unit,
                glyph.Uv.Min,
                glyph.Uv.Max,
                color
            );
            if (character.Italic)
                foreach (ref var vertex in CollectionsMarshal.AsSpan(vertices)[^DrawList.VerticesPerQuad..])
                    vertex.Position += Vector3.UnitX * (vertex.Position.Y - origin.Y) * ItalicSlant;
        }
    }

    Vector2 Place(in SetCharacter character, float height)
    {
        var bounds = Object.Rect.Bounds;
        var corner = bounds.Min + (bounds.Size - new Vector2(character.LineWidth, height)) * Align.Point();
        return corner + new Vector2(character.Origin.X, height - character.Origin.Y);
    }
}
