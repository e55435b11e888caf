namespace TideLark.Battles.Flow;

// The map's scenery as solid things, so that a camera can keep clear of it.
partial class BattleStageManager
{
    readonly List<MeshCollider> m_setPieces = [];

    /// <summary>Whether a map with scenery is set up.</summary>
    public bool HasScenery => m_setPieces.Count > 0;

    /// <summary>How far a ray goes before it meets the map's scenery, up to the distance.</summary>
    public float OpenReach(Ray ray, float distance)
    {
        foreach (var piece in m_setPieces)
        {
            if (piece.Cast(ray, distance) is { } hit)
                distance = hit.Distance;
        }
        return distance;
    }

    /// <summary>Every mesh of the map: the ground too, which a ray from above the fight never meets.</summary>
    void HookSetPieces(List<SceneObject> objects)
    {
        m_setPieces.Clear();
        foreach (var piece in objects)
        {
            if (piece.Get<MeshRenderer>() is null)
                continue;
            var solid = piece.GetOrAdd<MeshCollider>();
            // The idle camera casts rays at it from the first frame of the fight.
            solid.Prepare();
            m_setPieces.Add(solid);
        }
    }
}
