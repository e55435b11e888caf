using System.Text.Unicode;

namespace TideLark.Engine;

/// <summary>How far a web view has got with its page.</summary>
public enum PageStatus
{
    Empty,
    Loading,
    Loaded,
    Failed,
}

/// <summary>
/// Shows a web page above all UI, within margins. It starts hidden and runs no script. Links to the page's own host
/// open in place, and <see cref="GoBack"/> returns along them; other web links open in the browser, and a "command:"
/// link raises <see cref="MessageReceived"/>.
/// </summary>
public partial class WebPageView : Component
{
    public const string CommandScheme = "command:";

    readonly List<HttpCall> m_calls = [];
    readonly Dictionary<string, Texture> m_pictures = [];

    /// <summary>The pages left by following their links, the latest on top.</summary>
    readonly Stack<string> m_pagesBehind = [];
    List<PageBlock> m_blocks = [];

    /// <summary>Carries what follows the scheme in a tapped command link, as written.</summary>
    public event Action<string>? MessageReceived;

    public string Url { get; private set; } = "";

    /// <summary>The words of the page's first top-level heading once it has loaded; empty before, or for a page of none.</summary>
    public string Heading { get; private set; } = "";
    public PageStatus Status { get; private set; }
    public PageStyle Style { get; set; } = new();

    /// <summary>In screen pixels from each edge.</summary>
    public Insets Margins { get; set; }

    public bool Visible
    {
        get;
        set
        {
            field = value;
            Refresh();
        }
    }

    /// <summary>Whether a link was followed here, so that there is a page to go back to.</summary>
    public bool CanGoBack => m_pagesBehind.Count > 0;

    /// <summary>Shows a page afresh, with none behind it.</summary>
    public void Load(string url)
    {
        m_pagesBehind.Clear();
        Open(url);
    }

    /// <returns>False when no link was followed, and the page stays.</returns>
    public bool GoBack()
    {
        if (!m_pagesBehind.TryPop(out var url))
            return false;
        Open(url);
        return true;
    }

    void Open(string url)
    {
        Forget();
        if (m_canvas is not null)
            m_scroll.ScrollToStart();
        (Url, Status, Heading) = (url, PageStatus.Loading, "");
        m_calls.Add(Http.Get(url, Receive));
    }

    protected override void Destroyed()
    {
        Forget();
        m_canvas?.Object.Destroy();
    }

    void Receive(HttpCall call)
    {
        m_setWidth = null;
        if (call.Answer is not { IsSuccess: true, Body.Length: > 0 } answer || !Utf8.IsValid(answer.Body))
        {
            (Status, m_blocks) = (PageStatus.Failed, [new PageText([new(Style.FailureText, false, null)])]);
            return;
        }

        (m_blocks, var pictures) = PageReader.Read(answer.Text);
        Status = PageStatus.Loaded;
        Heading = m_blocks.OfType<PageText>().FirstOrDefault(block => block.HeadingLevel == 1) is { } heading
            ? string.Concat(heading.Runs.Select(run => run.Text)).Trim()
            : "";
        foreach (var source in pictures.Distinct())
        {
            if (Resolve(source) is { } address)
                m_calls.Add(Http.Get(address.AbsoluteUri, picture => ReceivePicture(source, picture)));
        }
    }

    void ReceivePicture(string source, HttpCall call)
    {
        if (call.Answer is { IsSuccess: true } answer && Texture.TryDecode(answer.Body) is { } texture)
            (m_pictures[source], m_setWidth) = (texture, null);
    }

    void Follow(string link)
    {
        if (link.StartsWith(CommandScheme, StringComparison.Ordinal))
            MessageReceived?.Invoke(link[CommandScheme.Length..]);
        else if (link.StartsWith('#') || Resolve(link) is not { } address)
            return;
        else if (address.Authority == new Uri(Url).Authority)
        {
            m_pagesBehind.Push(Url);
            Open(address.AbsoluteUri);
        }
        else
            LinkOpener.Current.Open(address.AbsoluteUri);
    }

    Uri? Resolve(string link) =>
        Uri.TryCreate(new Uri(Url), link, out var address) && LinkOpener.IsWebAddress(address.AbsoluteUri)
            ? address
            : null;

    void Forget()
    {
        m_calls.ForEach(call => call.Cancel());
        m_calls.Clear();
        foreach (var picture in m_pictures.Values)
            picture.Release();
        m_pictures.Clear();
        (m_blocks, m_setWidth) = ([], null);
    }
}
