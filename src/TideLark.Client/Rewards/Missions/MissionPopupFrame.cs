namespace TideLark.Rewards;

/// <summary>
/// The one window of the popups that speak of a single mission, cleared or paid: the same width, title and well with
/// the mission's name wherever they come up, with what each has to say between the name and OK.
/// </summary>
static class MissionPopupFrame
{
    /// <summary>The width of the window that the popup opens for <see cref="Fill"/>.</summary>
    public const float Width = 640;

    public static SceneObject Fill(
        SceneObject window,
        out CommonTextUI title,
        string titleKey,
        out CommonTextUI norma,
        Action ok,
        params IEnumerable<SceneObject> body
    ) =>
        window.Titled(
            out title,
            titleKey,
            [Kit.Well(Kit.Text(out norma).Bold().TextColor(Theme.Glass)).Wide(), .. body, Kit.Primary("COMMON_OK", ok)]
        );
}
