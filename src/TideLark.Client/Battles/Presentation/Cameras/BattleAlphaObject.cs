/*
 * Swaps a map object's materials to an alpha-blended shader while the camera is in its way, and
 * gives them their own shaders back afterwards. Trigger events and the raycast's events only set
 * two flags; Tick reads them and does the fading. One tint, m_color, is shared by the materials,
 * and a special camera overrides the fade by showing them as they were.
 */
using R3;

namespace TideLark.Battles.Presentation;

/// <summary>A piece of the map that fades away while the camera is inside it or looks through it.</summary>
public sealed class BattleAlphaObject : Component
{
    /// <summary>
    /// The highest alpha that the tint takes; reaching it ends the fade back in.
    /// </summary>
    const float Opaque = 0.5f;
    const float FadeStep = 0.05f;

    readonly Shader m_alphaShader = Shaders.AlphaBlended;
    readonly Color m_colorBack = Color.Grey.WithAlpha(Opaque);

    string m_tintColorPropatyID = "";
    Color m_color = Color.Grey.WithAlpha(Opaque);
    Material[] m_mats = [];
    Shader[] m_backup = [];

    /// <summary>Whether the camera's sphere touches the object.</summary>
    public bool IsAlpha { get; set; }

    /// <summary>Whether the camera's forward ray hits the object.</summary>
    public bool IsAlphaRay { get; set; }

    public bool IsPause { get; set; }
    /// <summary>
    /// Has to be set before Started runs, which is where its events are subscribed to.
    /// </summary>
    public OnRaycastHit? Raycast { get; set; }

    protected override void Started()
    {
        m_tintColorPropatyID = BattleManager.Instance.MaterialTintPropertyID;
        m_mats = [.. Object.GetAll<Renderer>().ConvertAll(renderer => renderer.OwnMaterial())];
        // Read before Tick swaps any shader; m_backup[i] belongs to m_mats[i], so the two arrays
        // must keep the same order.
        m_backup = Array.ConvertAll(m_mats, material => material.Shader);
        foreach (var collider in Object.GetAll<Collider>())
        {
            collider.TriggerEntered += _ => IsAlpha = true;
            collider.TriggerLeft += _ => IsAlpha = false;
        }
        Raycast?.OnEnter.Subscribe(_ => IsAlphaRay = true);
        Raycast?.OnLeave.Subscribe(_ => IsAlphaRay = false);
    }

    protected override void Tick()
    {
        if (IsPause)
            return;
        var isSpecial = BattleCameraManager.IsInstance && BattleCameraManager.Instance.IsSpecialCamera;
        var isInTheWay = !isSpecial && (IsAlpha || IsAlphaRay);
        if (isInTheWay)
            Fade(-FadeStep);
        for (var i = 0; i < m_mats.Length; i++)
        {
            // m_color is left alone here, so an object still in the way afterwards goes on fading
            // from the alpha it had.
            if (isSpecial)
                Show(m_mats[i], m_backup[i], m_colorBack);
            else if (isInTheWay)
                Show(m_mats[i], m_alphaShader, m_color);
            else if (m_mats[i].Shader == m_alphaShader)
            {
                // The alpha shader itself marks a material as not yet restored; once its own
                // shader is back, this branch passes it by.
                Fade(FadeStep);
                Show(m_mats[i], m_color.A >= Opaque ? m_backup[i] : m_alphaShader, m_color);
            }
        }
    }

    /// <summary>
    /// Starting from 0.5, steps of 0.05 reach 0 after about ten calls, and the clamp holds it
    /// there.
    /// </summary>
    void Fade(float step) => m_color.A = Math.Clamp(m_color.A + step, 0, Opaque);

    void Show(Material material, Shader shader, Color tint) => material.Set(m_tintColorPropatyID, tint).Shader = shader;
}
