using StoryEngine;

namespace TideLark.Story;

/// <summary>The buttons of an open choice.</summary>
public sealed class StoryChoice : Component
{
    public const string ButtonTemplate = "StoryChoiceButton";

    const int StageHeight = 720;
    const float SpreadShare = 0.7f;

    /// <summary>A button hangs this far above its place, which keeps the lowest clear of the text window.</summary>
    const float ButtonLift = 104;

    static readonly Vector2 s_buttonSize = new(600, 72);

    string[] m_label = [];

    /// <summary>The label of the button that was pressed, once one has been.</summary>
    public string? Choice { get; private set; }

    public static StoryChoice? Create(int count, string[] texts, string[] labels, string template)
    {
        if (count < 1 || texts.Length < count || labels.Length < count || !Templates.Exists(template))
            return null;

        var layer = StoryManager.Instance.CurrentCanvas.LayerManager.GetLayerObject(LayerState.UI);
        var choice = new SceneObject("ChoiceManager", layer).Add<StoryChoice>();
        choice.m_label = labels;
        var step = StageHeight / count * SpreadShare;
        choice.Object.LocalPosition = new(0, (count - 1) * step / 2, 0);
        for (var i = 0; i < count; i++)
            choice.AddButton(i, texts[i], template).LocalPosition = new(0, -step * i, 0);
        return choice;
    }

    SceneObject AddButton(int index, string text, string template)
    {
        var button = Templates.Instantiate<CommonButtonUI>(template, Object);
        button.Text = text;
        button.Clicked += () => Choice = m_label[index];
        return button.Object.Named($"{nameof(Choice)}{index}");
    }

    [Template(ButtonTemplate)]
    static void BuildButton(SceneObject root)
    {
        root.Skin(Skins.Panel)
            .Size(s_buttonSize)
            .At(Anchor.Center)
            .Children(
                Kit.Text(out var caption).FontSize(28).Bold().OneLine().NoMarkup().Fill(64, 8, 64, 8),
                Kit.Icon(Glyph.Sparkle, 24, Theme.Brass).At(Anchor.Left, 28),
                Kit.Icon(Glyph.Sparkle, 24, Theme.Brass).At(Anchor.Right, -28)
            )
            .OnClick(out var button)
            .Sound("se_dicision");
        button.Label = caption;
        root.Rect.Pivot = new(0.5f, 0.5f - ButtonLift / s_buttonSize.Y);
    }
}
