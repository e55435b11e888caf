namespace TideLark.Platform.Plugins;

/// <summary>A bare web view for templates to bind to, placed by pixels or by fractions of the screen.</summary>
public sealed class WebView : Component
{
    WebPageView? m_view;

    public string UrlScheme { get; private set; } = "about:blank";

    /// <summary>The page view, made on first use.</summary>
    public WebPageView View => m_view = m_view.OrNull() ?? CreateView();

    public void SetURLScheme(string url) => UrlScheme = url;

    public void SetVisibility(bool visible) => View.Visible = visible;

    public void SetMargine(int left, int top, int right, int bottom) =>
        View.Margins = new Insets(left, top, right, bottom);

    /// <summary>Centres the view, covering these fractions of the screen.</summary>
    public void SetScale(float x, float y)
    {
        var (side, rim) = (Spare(Display.Width, x) / 2, Spare(Display.Height, y) / 2);
        SetMargine(side, rim, side, rim);
    }

    /// <summary>As <see cref="SetScale"/>, standing on the bottom edge.</summary>
    public void SetScaleFixedUnderRim(float x, float y)
    {
        var side = Spare(Display.Width, x) / 2;
        SetMargine(side, Spare(Display.Height, y), side, 0);
    }

    public void Show() => SetVisibility(true);

    public void Show(string url)
    {
        SetURLScheme(url);
        Show();
        View.Load(url);
    }

    public void Show(string url, int left, int top, int right, int bottom)
    {
        SetMargine(left, top, right, bottom);
        Show(url);
    }

    public void Show(string url, float x, float y)
    {
        SetScale(x, y);
        Show(url);
    }

    public void ShowFixedUnderRim(string url, float x, float y)
    {
        SetScaleFixedUnderRim(x, y);
        Show(url);
    }

    public void Close()
    {
        m_view.OrNull()?.Object.Destroy();
        m_view = null;
    }

    static int Spare(int length, float covered) => length - (int)(covered * length);

    WebPageView CreateView()
    {
        var view = SceneObject.Draft(nameof(WebPageView)).Enter(Object).Add<WebPageView>();
        view.MessageReceived += message => System.Diagnostics.Debug.Print("CallFromJS[{0}]", message);
        return view;
    }
}
