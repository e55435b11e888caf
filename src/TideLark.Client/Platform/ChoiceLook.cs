namespace TideLark.Platform;

/// <summary>Lights a button up while it cannot be pressed, which among a set of choices means that it is the chosen one.</summary>
public sealed class ChoiceLook : Component
{
    [Wired]
    CommonButtonUI m_button = null!;

    public static SceneObject Button(string key, Action clicked) =>
        Kit.TabButton(out var button, key, clicked).With<ChoiceLook>(look => look.m_button = button);

    protected override void LateTick() => m_button.Image!.Sprite = m_button.Interactable ? Skins.Tab : Skins.TabOn;
}
