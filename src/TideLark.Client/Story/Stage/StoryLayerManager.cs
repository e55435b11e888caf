namespace StoryEngine;

/// <summary>The twelve layers of one canvas group, and the pictures placed on them.</summary>
public sealed partial class StoryLayerManager : Component
{
    public const string StencilKey = "_Stencil";

    const int StencilStep = 5;
    const int StageLayerCount = (int)LayerState.UI;

    StoryLayerBehaviour m_root = null!;
    StoryLayerBehaviour[] m_layers = [];

    /// <summary>The parent of the ten stage layers; moving it moves the whole stage.</summary>
    public SceneObject Root => m_root.Object;
    public Vector2 canvasResolution { get; private set; }
    public StoryLayerDof Dof { get; private set; } = null!;

    public static int Layer2Stencil(LayerState layer) => (int)layer * StencilStep;

    public static void SetStencilId(SceneObject item, LayerState layer) =>
        item.Get<Image>()?.Material?.Set(StencilKey, Layer2Stencil(layer));

    /// <param name="uiNode">Holds the "UILayer" and the "SystemLayer", which all groups share.</param>
    public void Initialize(Vector2 resolution, SceneObject uiNode)
    {
        canvasResolution = resolution;
        m_root = new SceneObject("root", Object.Find("Canvas")).Add<StoryLayerBehaviour>();
        m_layers = [.. Enum.GetValues<LayerState>().Select(MakeOrFind)];
        Dof = new StoryLayerDof(this);

        StoryLayerBehaviour MakeOrFind(LayerState layer) =>
            layer < LayerState.UI
                ? new SceneObject($"{layer}Layer", Root).Add<StoryLayerBehaviour>()
                : uiNode.Find($"{layer}Layer")!.Require<StoryLayerBehaviour>();
    }

    /// <summary>Puts the stage layers back under the root, in order; each keeps its scroll.</summary>
    public void ResetLayers()
    {
        for (var i = 0; i < StageLayerCount; i++)
        {
            var layer = m_layers[i].Object;
            layer.SetParent(Root);
            (layer.LocalScale, layer.SiblingIndex) = (Vector3.One, i);
        }
    }

    /// <exception cref="InvalidDataException">The scenario names a layer that there is not.</exception>
    public SceneObject GetLayerObject(LayerState layer) => LayerOf(layer).Object;

    public void MoveRootPos(int x, int y, MoveType type, float intervalMSec) =>
        m_root.MovePosRequest(x, y, type, intervalMSec);

    public void MoveLayerPos(LayerState layer, int x, int y, MoveType type, float intervalMSec) =>
        LayerOf(layer).MovePosRequest(x, y, type, intervalMSec);

    public void MoveSkipRequest()
    {
        m_root.SkipRequest();
        Array.ForEach(m_layers, layer => layer.SkipRequest());
    }

    public bool IsMovingPos() => m_root.IsMovingPos() || Array.Exists(m_layers, static layer => layer.IsMovingPos());

    StoryLayerBehaviour LayerOf(LayerState layer) =>
        Enum.IsDefined(layer) ? m_layers[(int)layer] : throw new InvalidDataException($"There is no layer {layer}.");
}
