/*
 * Walks the parsed HTML tree and flattens it into a list of blocks, each text block a list of
 * runs. Inline elements only change the context handed down to their children, while any other
 * element first closes the paragraph gathered so far and then adds its own blocks. List items,
 * cells and tiles need a separate block list, so Inside reads each with a fresh reader that shares
 * only the picture list.
 */
using System.Text.RegularExpressions;
using AngleSharp.Dom;
using AngleSharp.Html.Parser;

namespace TideLark.Engine;

/// <summary>Reduces HTML to the blocks that the web view can show. Scripts and styles are dropped unread.</summary>
sealed partial class PageReader
{
    /// <summary>
    /// Bounds the recursion, so that deeply nested markup cannot exhaust the stack; elements below
    /// this depth are dropped with their text.
    /// </summary>
    const int DeepestNesting = 64;

    /// <summary>
    /// Text waits in m_runs until EndParagraph turns it into a block here, which keeps blocks in
    /// document order.
    /// </summary>
    readonly List<PageBlock> m_blocks = [];
    readonly List<string> m_pictures;
    List<PageRun> m_runs = [];

    PageReader(List<string> pictures) => m_pictures = pictures;

    /// <summary>The page's blocks, and the addresses of the pictures in them.</summary>
    public static (List<PageBlock> Blocks, List<string> Pictures) Read(string html)
    {
        // The blocks keep strings, not nodes, so the document can be disposed on return.
        using var document = new HtmlParser().ParseDocument(html);
        var reader = new PageReader([]);
        return (document.Body is { } body ? reader.Inside(body, default) : [], reader.m_pictures);
    }

    [GeneratedRegex(@"[ \t\r\n\f]+")]
    private static partial Regex Blanks { get; }

    List<PageBlock> Inside(IElement element, Context context)
    {
        var inner = new PageReader(m_pictures);
        inner.VisitBlock(element, context);
        return inner.m_blocks;
    }

    void VisitBlock(IElement element, Context context)
    {
        VisitChildren(element, context);
        EndParagraph(context);
    }

    void VisitChildren(IElement element, Context context)
    {
        foreach (var node in element.ChildNodes)
        {
            // Line breaks in the source become spaces here, so a "\n" run comes only from a br
            // element.
            if (node is IText text)
                m_runs.Add(new PageRun(Blanks.Replace(text.Data, " "), context.Bold, context.Link));
            else if (node is IElement child && context.Depth < DeepestNesting && !child.HasAttribute("hidden"))
                Visit(child, context with { Depth = context.Depth + 1 });
        }
    }

    void Visit(IElement element, Context context)
    {
        switch (element.LocalName)
        {
            case "script" or "style" or "template":
                break;
            case "br":
                m_runs.Add(new PageRun("\n", false, null));
                break;
            case "a":
                VisitChildren(element, context with { Link = element.GetAttribute("href") });
                break;
            case "b" or "strong" or "em":
                VisitChildren(element, context with { Bold = true });
                break;
            case "span" or "i" or "u" or "small" or "code" or "time" or "sub" or "sup":
                VisitChildren(element, context);
                break;
            default:
                // Text before a nested block must become its own paragraph first, or it would land
                // after that block.
                EndParagraph(context);
                VisitOwnBlock(element, context);
                break;
        }
    }

    void VisitOwnBlock(IElement element, Context context)
    {
        switch (element.LocalName)
        {
            // Matches exactly two characters, so "h3" gives '3' - '0' = 3 and "hr" falls through
            // to its own case.
            case ['h', >= '1' and <= '6' and var level]:
                VisitBlock(element, context with { Bold = true, HeadingLevel = level - '0' });
                break;
            case "ul" or "ol":
                foreach (var (index, item) in element.Children.Index())
                    m_blocks.Add(
                        new PageListItem(element.LocalName == "ol" ? $"{index + 1}." : "•", Inside(item, context))
                    );
                break;
            case "table":
                // The query also finds rows of tables nested in cells; those belong to the inner
                // table, which Inside reads with the cell.
                var rows = element.QuerySelectorAll("tr").Where(row => row.Closest("table") == element);
                m_blocks.Add(
                    new PageTable([.. rows.Select(row => row.Children.Select(cell => Cell(cell, context)).ToList())])
                );
                break;
            case "img" when element.GetAttribute("src") is { } source:
                m_pictures.Add(source);
                m_blocks.Add(new PagePicture(source, context.Link));
                break;
            case "article" or "section":
                m_blocks.Add(new PageTile(Inside(element, context)));
                break;
            case "hr":
                m_blocks.Add(new PageRule());
                break;
            default:
                VisitBlock(element, context);
                break;
        }
    }

    PageCell Cell(IElement cell, Context context)
    {
        // Bold is set from the cell's kind, replacing what the table inherited; link and heading
        // level carry on.
        var isHeader = cell.LocalName == "th";
        return new(Inside(cell, context with { Bold = isHeader }), isHeader);
    }

    void EndParagraph(Context context)
    {
        // Runs of nothing but white space, such as the indentation between tags, make no block.
        if (m_runs.Exists(run => !string.IsNullOrWhiteSpace(run.Text)))
            m_blocks.Add(new PageText(m_runs, context.HeadingLevel));
        // The block was given this very list, so a new one is started rather than clearing it.
        m_runs = [];
    }

    /// <summary>What the enclosing elements make of the text inside them.</summary>
    readonly record struct Context(bool Bold, string? Link, int HeadingLevel, int Depth);
}
