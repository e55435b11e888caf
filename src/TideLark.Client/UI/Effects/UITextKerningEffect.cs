using System.Runtime.InteropServices;
using System.Text.RegularExpressions;

namespace Lib.UI;

/// <summary>Spaces the letters of the text on its object, keeping each line's alignment.</summary>
public sealed partial class UITextKerningEffect : MeshEffect
{
    public const string CONST_TAGS =
        "<b>|</b>|<i>|</i>|<size=.*?>|</size>|<color=.*?>|</color>|<material=.*?>|</material>";

    Label? m_text;

    /// <summary>The extra advance of each character.</summary>
    public float Space { get; set; }

    [GeneratedRegex(CONST_TAGS)]
    private static partial Regex Tags { get; }

    public override void Modify(List<Vertex> vertices)
    {
        if (m_text is null || Space == 0)
            return;
        var text = m_text.Text.AsSpan();
        var letters = ListPool<int>.Get();
        foreach (var line in text.Split('\n'))
        {
            FindLetters(text[line], line.Start.Value, m_text.Markup, letters);
            SpaceOut(CollectionsMarshal.AsSpan(vertices), letters, m_text.Align.Point().X);
        }
        ListPool<int>.Release(letters);
    }

    protected override void Created()
    {
        if ((m_text = Object.Get<Label>()) is null)
            Object.Destroy();
    }

    /// <summary>Lists the places in the whole text of a line's characters, less those of its tags.</summary>
    static void FindLetters(ReadOnlySpan<char> line, int start, bool hasTags, List<int> letters)
    {
        letters.Clear();
        var next = 0;
        foreach (var tag in Tags.EnumerateMatches(hasTags ? line : []))
        {
            while (next < tag.Index)
                letters.Add(start + next++);
            next += tag.Length;
        }
        while (next < line.Length)
            letters.Add(start + next++);
    }

    void SpaceOut(Span<Vertex> vertices, List<int> letters, float alignment)
    {
        for (var i = 0; i < letters.Count && (letters[i] + 1) * UIUtility.VERTEX_COUNT <= vertices.Length; i++)
        {
            var shift = Vector3.UnitX * Space * (i - alignment * (letters.Count - 1));
            foreach (ref var vertex in vertices.Slice(letters[i] * UIUtility.VERTEX_COUNT, UIUtility.VERTEX_COUNT))
                vertex.Position += shift;
        }
    }
}

/// <summary>Facts about text meshes.</summary>
public static class UIUtility
{
    /// <summary>The vertices that one character takes.</summary>
    public const int VERTEX_COUNT = DrawList.VerticesPerQuad;
}
