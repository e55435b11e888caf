/*
 * Splits the stage around a focus: layers behind it move into the far unit and layers before it
 * into the near unit, and each unit's picture is shown under the manager's root in their place.
 * Enable always passes through Disable first, so a new focus starts from reset layers and idle
 * units. Fade queries, skips and the draw area go to both pictures.
 */
using StoryEngine;

namespace TideLark.Story;

/// <summary>Keeps some layers sharp and replaces those behind and before them with blurred still pictures.</summary>
public sealed class StoryLayerDof
{
    readonly StoryLayerManager m_manager;
    readonly StoryLayerDofUnit m_far;
    readonly StoryLayerDofUnit m_near;

    public StoryLayerDof(StoryLayerManager manager)
    {
        m_manager = manager;
        m_far = CreateUnit("FarBlur");
        m_near = CreateUnit("NearBlur");
        Disable();
    }

    /// <summary>The layers from the focus plus the far range to the focus plus the near range stay sharp.</summary>
    public void Enable(
        LayerState focusLayer,
        int farRange,
        int nearRange,
        float farBokeRate,
        float nearBokeRate,
        int bokeIteration,
        float bokeSpread,
        float fadeMSec
    )
    {
        Disable();
        // Past this check the two bands cannot overlap; with ranges 2 and 0, both would claim the
        // layer just before the focus.
        if (farRange > nearRange)
            return;
        Blur(m_far, LayerState.Far, focusLayer + farRange - 1, farBokeRate);
        Blur(m_near, focusLayer + nearRange + 1, LayerState.Effect, nearBokeRate);

        void Blur(StoryLayerDofUnit unit, LayerState first, LayerState last, float rate)
        {
            // CharaNormal with ranges -1 and 1 blurs Far to CharaBack and CharaNear to Effect. UI
            // and System are left out even when the focus lies that far forward.
            var layers = Array.FindAll(Enum.GetValues<LayerState>(), layer =>
                layer >= first && layer <= last && layer < LayerState.UI
            );
            // An empty band or a rate of 0 leaves its layers on the stage, sharp.
            if (layers.Length == 0 || rate <= 0)
                return;
            Array.ForEach(layers, layer => unit.AddLayer(m_manager.GetLayerObject(layer)));
            unit.StartBlur(bokeIteration, bokeSpread, m_manager.Root.LocalPosition, unit == m_far, rate, fadeMSec);
        }
    }

    public void Disable()
    {
        m_manager.ResetLayers();
        m_far.Disable();
        m_near.Disable();
    }

    public bool IsFading() => m_far.DofImage.IsFading() || m_near.DofImage.IsFading();

    public void SkipFade()
    {
        m_far.DofImage.SkipFade();
        m_near.DofImage.SkipFade();
    }

    public void SetDrawArea(Rect area)
    {
        m_far.DofImage.SetDrawArea(area);
        m_near.DofImage.SetDrawArea(area);
    }

    StoryLayerDofUnit CreateUnit(string name)
    {
        var unit = StoryLayerDofUnit.Create(m_manager, name);
        unit.DofImage.SetParent(m_manager.Root);
        return unit;
    }
}
