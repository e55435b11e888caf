namespace TideLark.Content;

/// <summary>
/// Paints a character from the hips up, whole or layer by layer. The origin is the middle of the head, y runs down, and
/// all layers share that space: the face is 210 wide, the eyes lie at (±52, 38), the mouth at (0, 102).
/// </summary>
public sealed partial class CharacterPainter(Pen pen, CastMember member, int wear = 1)
{
    readonly Pen m_pen = pen;
    readonly Looks m_looks = member.Looks;
    readonly Outfit m_outfit = member.Outfit(wear);
    readonly bool m_isMale = member.IsMale;

    /// <summary>All that an unarmed character covers; the body is cut off at its far edge.</summary>
    public static Rect Bounds => new(-280, -340, 560, 1000);

    /// <summary>The point that the head turns about.</summary>
    public static Vector2 Neck => new(0, 140);

    /// <param name="tilt">Degrees by which the head leans.</param>
    public void Paint(Mood mood = Mood.Smile, bool armed = false, float tilt = 0)
    {
        Tilted(tilt / 2, BackHair);
        Body(armed);
        Tilted(tilt, () => Head(mood));
        if (armed)
            RaisedArm(member.Weapon);
    }

    /// <summary>Every layer in front of the body.</summary>
    public void Head(Mood mood)
    {
        Face();
        Blush(mood);
        Eyes(mood);
        Mouth(mood);
        FrontHair();
        Brows(mood);
        Headwear();
    }

    /// <summary>The features alone, for a model's face texture.</summary>
    public void Features(Mood mood)
    {
        Blush(mood);
        Eyes(mood);
        Mouth(mood);
        Brows(mood);
    }

    void Tilted(float degrees, Action draw) =>
        m_pen.At(Neck.X, Neck.Y, 1, () => m_pen.At(-Neck.X, -Neck.Y, 1, draw), degrees);
}
