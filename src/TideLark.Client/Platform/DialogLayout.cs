namespace TideLark.Platform;

/// <summary>The shape that the account and settings popups share.</summary>
static class DialogLayout
{
    /// <summary>A heading, a body in the middle of the remaining room, and a row of buttons.</summary>
    public static SceneObject Dialog(
        this SceneObject window,
        string titleKey,
        SceneObject[] body,
        params SceneObject[] buttons
    ) =>
        window.Children(
            Kit.Column(
                    Theme.Gap,
                    Kit.Heading(titleKey),
                    Kit.Divider(),
                    Kit.Column(Theme.Margin, body).Flex(),
                    Kit.Row(Theme.Margin, buttons)
                )
                .Fill(48, 24, 48, 32)
        );
}
