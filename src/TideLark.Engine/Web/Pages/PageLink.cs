namespace TideLark.Engine;

/// <summary>
/// What a page's link is drawn with, by the link's address: a link's words set on two lines are two pieces of one
/// link, and a link's words and its picture lead to one place.
/// </summary>
public sealed class PageLink : Component
{
    public string Address { get; set; } = "";
}
