namespace TideLark.Engine;

/// <summary>A piece of a page that takes the full width, below the piece before.</summary>
abstract record PageBlock;

/// <summary>A stretch of text in one style; "\n" breaks the line.</summary>
sealed record PageRun(string Text, bool Bold, string? Link);

/// <summary>A paragraph, or a heading of level 1 to 6.</summary>
sealed record PageText(List<PageRun> Runs, int HeadingLevel = 0) : PageBlock;

/// <summary>An entry of a list, behind its bullet or number.</summary>
sealed record PageListItem(string Marker, List<PageBlock> Content) : PageBlock;

/// <summary>Rows of cells.</summary>
sealed record PageTable(List<List<PageCell>> Rows) : PageBlock;

/// <summary>One cell of a table.</summary>
sealed record PageCell(List<PageBlock> Content, bool IsHeader);

/// <summary>A picture, by its address as the page gives it.</summary>
sealed record PagePicture(string Source, string? Link) : PageBlock;

/// <summary>A piece of a page that stands apart from the rest, as one notice among others, on a tile of its own.</summary>
sealed record PageTile(List<PageBlock> Content) : PageBlock;

/// <summary>A dividing line.</summary>
sealed record PageRule : PageBlock;
