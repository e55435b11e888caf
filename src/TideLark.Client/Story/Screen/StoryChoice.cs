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

    /// <summary>The share of a figure's picture, about its middle, that its face takes up.</summary>
    public const float FaceShare = 0.3f;

    static readonly Vector2 s_buttonSize = new(480, 80);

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
        var sideways = SidewaysOffFaces(layer);
        for (var i = 0; i < count; i++)
        {
            var button = choice.AddButton(i, texts[i], template);
            button.LocalPosition = new(0, -step * i, 0);
            // The buttons keep their places; their faces move aside, so that a tap meant for the talk lands beside them.
            button.Rect.Pivot = button.Rect.Pivot with { X = 0.5f - sideways / button.Rect.Width };
        }
        return choice;
    }

    /// <summary>
    /// How far sideways the buttons show: at the middle of the stage, or at one of its sides, whichever covers least of
    /// the faces of the figures on stage. The middle wins a tie.
    /// </summary>
    static float SidewaysOffFaces(SceneObject layer)
    {
        var faces = FacesAcross(layer).ToList();
        var side = MathF.Max(0, layer.Rect.Width / 2 - Theme.Gap - s_buttonSize.X / 2);
        return new[] { 0, -side, side }.MinBy(x =>
            faces.Sum(face =>
                MathF.Max(
                    0,
                    MathF.Min(face.Right, x + s_buttonSize.X / 2) - MathF.Max(face.Left, x - s_buttonSize.X / 2)
                )
            )
        );
    }

    /// <summary>The span of each shown figure's face across the layer, in its units.</summary>
    static IEnumerable<(float Left, float Right)> FacesAcross(SceneObject layer)
    {
        if (!StoryCharaManager.IsInstance)
            yield break;
        var figures = StoryCharaManager.Instance;
        for (var i = 0; i < figures.NumChara; i++)
        {
            if (figures.GetChara2DChara(i) is not { } figure || !figure.IsDispChara())
                continue;
            var picture = UIGeometry.WorldRect(figure.View.Object);
            var reach = picture.Width * FaceShare / 2;
            var (left, right) = (
                UIGeometry.WorldToLocal(layer, new(picture.Center.X - reach, picture.Center.Y, 0)),
                UIGeometry.WorldToLocal(layer, new(picture.Center.X + reach, picture.Center.Y, 0))
            );
            if (left is { } l && right is { } r)
                yield return (l.X, r.X);
        }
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
                Kit.Text(out var caption).FontSize(24).Bold().NoMarkup().Fill(52, 4, 52, 4),
                Kit.Icon(Glyph.Sparkle, 20, Theme.Brass).At(Anchor.Left, 22),
                Kit.Icon(Glyph.Sparkle, 20, Theme.Brass).At(Anchor.Right, -22)
            )
            .OnClick(out var button)
            .Sound("se_dicision");
        button.Label = caption;
        root.Rect.Pivot = new(0.5f, 0.5f - ButtonLift / s_buttonSize.Y);
    }
}
