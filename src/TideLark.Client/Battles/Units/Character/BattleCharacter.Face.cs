/*
 * Changes a unit's expression by swapping the shared material of its face renderer. InitializeFace
 * has to run first: it finds the renderer, keeps the current material as the Battle face and
 * derives from its name which others to ask the roster for. StoreFaces files those in
 * m_matFacePattern when they arrive, and until then WearFace leaves the face as it is.
 */
namespace TideLark.Battles.Units;

partial class BattleCharacter
{
    const string BundleFolder = "unit/";

    // A face material's name has a third field; a short one marks a face that all of a character's costumes share.
    const int CostumeFieldLength = 4;
    const int SharedFacePrefixLength = 10;
    const int CostumeFacePrefixLength = 13;
    const int SharedFaceBundleLength = 9;

    readonly Material?[] m_matFacePattern = new Material?[Enum.GetValues<FaceType>().Length];
    Renderer? m_faceSkinnedMeshRenderer;

    /// <summary>The expressions of a model's face.</summary>
    public enum FaceType
    {
        /// <summary>
        /// The order matters: StoreFaces counts up from Critical, so Win must come directly after
        /// it.
        /// </summary>
        Battle,
        Critical,
        Win,
    }

    /// <summary>Changes the expression, if its material has arrived.</summary>
    public void ChangeFaceMaterial(FaceType type)
    {
        if (WearFace(type))
            SetBaseColor();
    }

    public void ResetFaceMaterial() => WearFace(FaceType.Battle);

    /// <summary>Lets go of the materials, which belong to the roster.</summary>
    public void DestroyFaceMaterial() => Array.Clear(m_matFacePattern);

    bool WearFace(FaceType type)
    {
        if (!m_faceSkinnedMeshRenderer.Exists() || m_matFacePattern[(int)type] is not { } material)
            return false;
        m_faceSkinnedMeshRenderer.SharedMaterial = material;
        return true;
    }

    void InitializeFace()
    {
        // Each early return here leaves the pattern slots empty, so later requests for an
        // expression change nothing.
        if (BattleUtility.FindObject(Object, Object.Name.Replace("_fbx", "_face")) is not { } face)
            return;
        m_faceSkinnedMeshRenderer ??= face.Get<Renderer>();
        if (
            m_faceSkinnedMeshRenderer?.SharedMaterial is not { } current
            || current.Name.Split('_') is not [_, var character, var costume, ..]
        )
            return;

        // A current name like chr_1001_0002_battle_mat gives the prefix chr_1001_0002 and the
        // bundle unit_1001_0002. With a short third field, chr_1001_f_battle_mat gives chr_1001_f,
        // and the bundle comes from the first nine characters of the card's model plus _f.
        var isShared = costume.Length < CostumeFieldLength;
        var prefix = Head(current.Name, isShared ? SharedFacePrefixLength : CostumeFacePrefixLength);
        string[] wanted = [prefix + "_critical_mat", prefix + "_win_mat"];
        // A material listed on the face object overrides the derived critical name; the win name
        // stays derived.
        if (face.Get<BattleFaceChangeData>()?.FaceMaterial is [{ } critical, ..])
            wanted[0] = critical.Name;
        m_matFacePattern[(int)FaceType.Battle] = m_faceSkinnedMeshRenderer.OwnMaterial();
        var bundle = isShared
            ? Head(Card.Model.Replace("_prefab", ""), SharedFaceBundleLength) + "_f"
            : $"unit_{character}_{costume}";
        Roster.CharacterFaceLoad(BundleFolder + bundle, wanted, loaded => StoreFaces(wanted, loaded));
    }

    void StoreFaces(string[] wanted, List<ResourceMaterial> loaded)
    {
        for (var i = 0; i < wanted.Length; i++)
        {
            // Matches by the start of the name, so a loaded name may carry a suffix. A name
            // without a match leaves its slot untouched.
            var match = loaded.Find(face => face.Data?.Name.StartsWith(wanted[i], StringComparison.Ordinal) == true);
            if (match is not null)
                m_matFacePattern[(int)FaceType.Critical + i] = match.Data;
        }
    }

    /// <summary>
    /// The Min keeps a text shorter than the length whole, where the bare range would throw.
    /// </summary>
    static string Head(string text, int length) => text[..Math.Min(text.Length, length)];
}
