using static TideLark.Content.Joints;

namespace TideLark.Content;

partial class GuestModel
{
    const int FacePixels = 384;
    const float FaceSpan = 0.72f;

    // The square of the portrait that the face shows, and how much nearer the eyes a doll's mouth lies.
    const float PortraitSpan = 244;
    const float PortraitMiddle = 20;
    const float MouthLift = 16;

    /// <summary>The bundle of the faces that battles swap in; all of a character's costumes share them.</summary>
    public static string FaceBundleName(CastMember member) => $"unit/unit_c{member.Code}_f";

    /// <summary>The faces for a special skill and for victory.</summary>
    public static IEnumerable<Material> SpareFaces(CastMember member) =>
        [
            FaceMaterial(member, "critical", Mood.Angry),
            FaceMaterial(member, "win", member.Looks.Eyes == EyeShape.Gentle ? Mood.Joy : Mood.Wink),
        ];

    static Material FaceMaterial(CastMember member, string expression, Mood mood)
    {
        var name = $"{UnitParts.CostumePrefix}c{member.Code}_f_{expression}_mat";
        const float zoom = FacePixels / PortraitSpan;
        var picture = Finishes.Painted(name, FacePixels, pen =>
        {
            var painter = new CharacterPainter(pen, member);
            pen.Flood(member.Looks.Skin);
            pen.At(FacePixels / 2f, FacePixels / 2f - PortraitMiddle * zoom, zoom, () =>
            {
                pen.At(0, -MouthLift / 3, 1, () => painter.Blush(mood));
                painter.Eyes(mood);
                painter.Brows(mood);
                pen.At(0, -MouthLift, 1, () => painter.Mouth(mood));
                if (member.Looks.Accessory is Accessory.Glasses or Accessory.Plaster)
                    painter.Headwear();
            });
        });
        // Hard shadows across painted features look like dirt.
        return Finishes.Toon(name, picture).Set("_Shade", 0.3f).Set("_Rim", 0.3f);
    }

    void Face()
    {
        var mood = m_looks.Eyes == EyeShape.Gentle ? Mood.Smile : Mood.Determined;
        var wince = FaceMaterial(m_member, "wince", Mood.Hurt).Set(Material.OutlineWidthKey, 0f);
        m_rig.Dress(
            Head,
            FaceMaterial(m_member, "battle", mood),
            clay => Skull(clay, 1),
            m_rig.Top.Name.Replace("_fbx", "_face")
        );
        m_rig.Dress(WinceJoint, wince, clay => Skull(clay, WinceRestScale));
    }

    static void Skull(Sculptor clay, float scale)
    {
        clay.Sides = 20;
        clay.MapFront(default, FaceSpan).At(s_headCentre, () => clay.Ball(default, s_headRadii), scale: new(scale));
    }
}
