namespace TideLark.Content;

/// <summary>Where things stand in the lobby, in metres, and what they are made of. The camera looks along +Z.</summary>
static class LobbyPlan
{
    /// <summary>The scene's units to a metre, chosen so that the camera's limits pan from the first node to the last.</summary>
    public const float Scale = 3.5f;
    public const float Width = 36;
    public const float Height = 11;
    public const float WallZ = 4;
    public const float Depth = 14;

    public static readonly Vector3 Screen = new(-9.2f, 0, 3.7f);
    public static readonly Vector3 Aquarium = new(-3.9f, 0, 3.3f);
    public static readonly Vector3 Hearth = new(-0.4f, 0, 3.5f);
    public static readonly Vector3 MailDesk = new(5.05f, 0, 2.6f);
    public static readonly Vector3 Stall = new(8.9f, 0, 2.6f);
    public static readonly Vector3 Billiards = new(0.1f, 0, -1.9f);
    public static readonly Vector3 Globe = new(2.04f, 0, 0);
    public static readonly Vector3 GameTable = new(4.3f, 0, -1);
    public static readonly Vector3 Sofa = new(-5, 0, -0.4f);
    public static readonly Vector3 Luggage = new(7.2f, 0, -0.6f);

    public static readonly float[] Windows = [-15.6f, -12.6f, 2.6f, 13, 16];
    public static readonly float[] Pillars = [-11.1f, -7.1f, -2.1f, 7.1f, 11.3f];
    public static readonly float[] Chandeliers = [-9.6f, -2.2f, 3.2f, 7.6f];

    public static readonly Color Walnut = Color.Hex(0x7A4630);
    public static readonly Color Oak = Color.Hex(0xB9793F);
    public static readonly Color Velvet = Color.Hex(0xB5384A);
    public static readonly Color Baize = Color.Hex(0x2FA071);
    public static readonly Color Cream = Color.Hex(0xF6E6C8);
    public static readonly Color Ember = Color.Hex(0xFF9A3C);
    public static readonly Color Navy = Color.Hex(0x24406F);
}
