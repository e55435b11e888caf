/*
 * Serves two kinds of raid art: rank sprites and colours drawn in code, and pictures loaded per
 * raid from an asset bundle. A rank from 1 to 18 is split by BaseRankConvert into a letter and by
 * OffsetRankConvert into minus, plain or plus, and the rank getters index their tables with the
 * results. For pictures, LoadResource registers a RaidResourceData and starts the load, Arrive
 * fills its slots, and attachSprite waits on a slot for an image. LoadResource must therefore come
 * before Attach for the same raid. Destroying the singleton releases what was loaded and turns
 * later loads into no-ops.
 */
using TideLark.Battles.Screen;

namespace TideLark.RaidArena;

/// <summary>The raid art that the raid screens share: each raid's twelve pictures, and the rank sprites and colours.</summary>
public sealed class RaidResource : SingletonBase<RaidResource, SingletonDefaultPolicy>
{
    public const int RAID_RANK_TEX_COUNT = 3;
    public const int RAID_RANK_OFFSET_TEX_COUNT = 3;
    public const int RAID_RANK_DIGIT_TEX_COUNT = 10;
    const int IconIdBase = 200119;

    /// <summary>
    /// Index 0 colours the plain offset and 1 to 6 the letters E to S. Static initialisers run in
    /// textual order and Letter reads this array while the sprites below are made, so it has to
    /// stay above them.
    /// </summary>
    static readonly Color[] s_rankColors =
    [
        Theme.Foam,
        new(0.62f, 0.71f, 0.81f, 1),
        new(0.37f, 0.84f, 0.55f, 1),
        Theme.Glass,
        Theme.Spade,
        Theme.Coral,
        Theme.Brass,
    ];

    /// <summary>
    /// Slot 0 is null so that the letter number from BaseRankConvert serves as the index without a
    /// shift; the same holds for s_texClearRank.
    /// </summary>
    static readonly Sprite?[] s_texClearRankBg = [null, .. Enumerable.Range(1, 6).Select(Badge)];
    static readonly Sprite?[] s_texClearRank = [null, .. Enumerable.Range(1, 6).Select(Letter)];
    static readonly Sprite s_plus = Lettering.Make("RaidRankPlus", new(40, 48), 46, Theme.Foam, () => "+");
    static readonly Sprite s_minus = Lettering.Make("RaidRankMinus", new(40, 48), 46, Theme.Foam, () => "-");
    /// <summary>
    /// Index 0 holds place 1, hence the minus one in the getters.
    /// </summary>
    static readonly Sprite[] s_raidRankSmall = [.. Enumerable.Range(1, RAID_RANK_TEX_COUNT).Select(n => Place(n, 48))];
    static readonly Sprite[] s_raidRankBig = [.. Enumerable.Range(1, RAID_RANK_TEX_COUNT).Select(n => Place(n, 72))];
    static readonly Sprite[] s_raidRankDigit =
    [
        .. Enumerable
            .Range(0, RAID_RANK_DIGIT_TEX_COUNT)
            .Select(d => Lettering.Make($"RaidRankDigit{d}", new(30, 44), 40, Theme.Brass, () => $"{d}")),
    ];
    static readonly Sprite s_rewardIcon = Brush.Skin("RaidRewardKind", 96, 96, 0, brush =>
        Glyph.Swords.Paint(
            brush.Canvas,
            brush.Round(48).Shadow().Fill(Theme.Deep, Theme.Ink).Edge(3, Theme.Brass).Inset(18).Area,
            Theme.Brass
        )
    );
    static readonly Sprite s_bonusIcon = Brush.Skin("RaidBonusKind", 96, 96, 0, brush =>
        Glyph.Search.Paint(
            brush.Canvas,
            brush.Round(48).Shadow().Fill(Theme.Deep, Theme.Ink).Edge(3, Theme.Glass).Inset(18).Area,
            Theme.Glass
        )
    );

    /// <summary>
    /// Indexed by OffsetRankConvert; a plain rank has no sign to show, so its sprite is null.
    /// </summary>
    readonly Sprite?[] m_rankOffsetTable = [s_minus, null, s_plus];
    /// <summary>
    /// Rank 0 maps to 0; from there the ids count down as the rank rises, 200118 for rank 1 and
    /// 200101 for rank 18.
    /// </summary>
    readonly int[] m_rankIconTable = [0, .. Enumerable.Range(1, 18).Select(rank => IconIdBase - rank)];
    /// <summary>
    /// One entry per raid asked for, added when its load starts; null once the singleton is
    /// destroyed.
    /// </summary>
    Dictionary<int, RaidResourceData>? m_resourceDictionary = [];

    /// <summary>The pictures of one raid, slot by slot.</summary>
    public enum ResourceID
    {
        None = -1,
        /// <summary>
        /// The order from here to RaidRewardIconComplete must match the names array in
        /// LoadResource, since pictures are stored by their position in it.
        /// </summary>
        RaidBossIcon,
        RaidBossIconPhoto,
        RaidPartsIcon1,
        RaidPartsIcon2,
        RaidPartsIcon3,
        RaidPartsListIcon1,
        RaidPartsListIcon2,
        RaidPartsListIcon3,
        RaidRewardIcon1,
        RaidRewardIcon2,
        RaidRewardIcon3,
        RaidRewardIconComplete,
        /// <summary>
        /// Stands for the number of slots, 12, and sizes the texture array; a new picture goes
        /// before it.
        /// </summary>
        _MAX,
    }

    public bool IsLoading => m_resourceDictionary?.Values.Any(data => data.isLoading) ?? false;

    public Sprite m_rewardIcon => s_rewardIcon;
    public Sprite m_bonusIcon => s_bonusIcon;

    /// <summary>1 for E up to 6 for S.</summary>
    public static int BaseRankConvert(int rank) => (rank + 2) / 3;

    /// <summary>0 minus, 1 plain, 2 plus.</summary>
    public static int OffsetRankConvert(int rank) => (rank - 1) % 3;

    /// <summary>
    /// Takes ranks 0 to 18, the length of the table.
    /// </summary>
    public int GetRankIconID(int rank) => m_rankIconTable[rank];

    /// <summary>
    /// Ranks 16, 17 and 18 all give (rank + 2) / 3 = 6, the S badge; rank 0 gives 0 and so null.
    /// </summary>
    public Sprite? GetClearRankTexBg(int rank) => s_texClearRankBg[BaseRankConvert(rank)];

    public Sprite? GetClearRankTex(int rank) => s_texClearRank[BaseRankConvert(rank)];

    public Sprite? GetClearRankOffsetTex(int rank) => m_rankOffsetTable[OffsetRankConvert(rank)];

    /// <summary>
    /// Rank 5 is plain, as (5 - 1) % 3 = 1, and gets the neutral colour; rank 6 is a plus of letter
    /// 2 and gets that letter's colour.
    /// </summary>
    public Color GetClearRankOffsetColor(int rank) =>
        OffsetRankConvert(rank) == 1 ? s_rankColors[0] : s_rankColors[BaseRankConvert(rank)];

    /// <summary>
    /// The rank here is a finishing place, not the 1 to 18 scale; places past 3 share the third
    /// sprite and those below 1 the first.
    /// </summary>
    public Sprite GetRaidRankTexSmall(int rank) => s_raidRankSmall[Math.Clamp(rank, 1, s_raidRankSmall.Length) - 1];

    public Sprite GetRaidRankTexBig(int rank) => s_raidRankBig[Math.Clamp(rank, 1, s_raidRankBig.Length) - 1];

    public Sprite GetRaidRankDigitTex(int digit) => s_raidRankDigit[Math.Clamp(digit, 0, 9)];

    public Sprite GetRewardIcon() => s_rewardIcon;

    public Sprite GetBonusIcon() => s_bonusIcon;

    /// <summary>Asks once for a raid's twelve pictures.</summary>
    public void LoadResource(int raidId)
    {
        // The entry exists from the moment a load starts, so a second call while the pictures are
        // still on their way does not ask again.
        if (m_resourceDictionary is null || m_resourceDictionary.ContainsKey(raidId))
            return;
        var master = MasterRaidDataService.Instance;
        var raid = master.GetRaidDataEntity(raidId);
        var parts = Enumerable.Range(1, 3).Select(n => master.GetPartsData(raidId, n)).ToArray();
        // Grouped by kind and not by part: 2 raid pictures, 3 icons, 3 list icons, 3 reward icons
        // and 1 more make 12. A missing raid or part still adds its names, so that the later ones
        // keep their slots.
        string[] names =
        [
            raid?.thumb_list ?? "",
            raid?.thumb ?? "",
            .. parts.Select(part => part?.icon ?? ""),
            .. parts.Select(part => part?.list_icon ?? ""),
            .. parts.Select(part => part?.reward_icon ?? ""),
            raid?.reward_icon ?? "",
        ];
        // Stored before the request goes out, so that IsLoading and attachSprite see the raid
        // while it loads.
        var data = m_resourceDictionary[raidId] = new RaidResourceData();
        ResourceManager.Instance.LoadFromAssetBundleAsync<ResourceTexture2D>(
            FileUtil.AssetBundle_Raid,
            "raid/" + (raid?.asset_bundle_name ?? ""),
            names,
            resources => data.Arrive(resources),
            useManifest: false
        );
    }

    public void Attach(int raidId, ResourceID resourceId, Image image) =>
        StartTask(attachSprite(raidId, resourceId, image));

    /// <summary>Puts a picture into an image once it has arrived; the image stays clear until then.</summary>
    public IEnumerator<Wait> attachSprite(int raidId, ResourceID resourceId, Image image)
    {
        // A raid that LoadResource has not registered ends the task here, with the image left as
        // it was.
        if (m_resourceDictionary?.GetValueOrDefault(raidId) is not { } data)
            yield break;
        // Keeps the whole colour, alpha included, to restore it once the texture is set.
        var color = image.Color;
        image.Color = color with { A = 0 };
        Texture? texture;
        while ((texture = data.TextureOf(resourceId)) is null)
            yield return Wait.Frame;
        // The wait may have spanned many frames, in which the image's screen can have closed.
        if (image.IsDestroyed)
            yield break;
        image.Texture = texture;
        image.Color = color;
    }

    /// <summary>Whether a raid's picture of that slot has arrived.</summary>
    public bool IsLoaded(int raidId, ResourceID resourceId) =>
        m_resourceDictionary?.GetValueOrDefault(raidId)?.TextureOf(resourceId) is not null;

    protected override void OnDestroyed()
    {
        foreach (var data in m_resourceDictionary?.Values.ToList() ?? [])
            data.Release();
        // Null rather than empty, so that LoadResource starts nothing more and attachSprite ends
        // at once.
        m_resourceDictionary = null;
    }

    static Sprite Badge(int letter) =>
        Brush.Skin($"RaidRankBadge{letter}", 120, 120, 0, brush =>
            brush
                .Round(60)
                .Halo(s_rankColors[letter], 8)
                .Fill(Color.Lerp(s_rankColors[letter], Theme.Ink, 0.35f), Theme.Ink)
                .Edge(4, Theme.Brass)
                .Inset(8)
                .Edge(2, s_rankColors[letter])
        );

    /// <summary>
    /// The string's order fixes the letters: 1 reads index 0, E, and 6 reads index 5, S.
    /// </summary>
    static Sprite Letter(int letter) =>
        Lettering.Make($"RaidRankLetter{letter}", new(96, 96), 86, s_rankColors[letter], () =>
            "EDCBAS"[letter - 1].ToString()
        );

    /// <summary>
    /// The size is part of the name, which keeps the two sets apart, such as RaidPlace1_48 and
    /// RaidPlace1_72; the numeral takes 0.6 of it.
    /// </summary>
    static Sprite Place(int place, float size) => Brush.Skin($"RaidPlace{place}_{size}", size, size, 0, brush => brush
                .Round(size / 2)
                .Fill(
                    place switch
                    {
                        1 => Theme.Brass,
                        2 => Theme.Mist,
                        _ => new Color(0.8f, 0.5f, 0.3f, 1),
                    },
                    Theme.Ink
                )
                .Edge(2, Theme.Foam)
                .Write($"{place}", size * 0.6f, Theme.Foam));

    /// <summary>The pictures of one raid, and what holds them in memory.</summary>
    public sealed class RaidResourceData
    {
        public bool isLoading = true;
        public Texture?[] textures = new Texture?[(int)ResourceID._MAX];
        public List<IResource>? resourceList;

        /// <summary>
        /// None and _MAX fall outside the range and give null, as does a slot whose picture has not
        /// arrived.
        /// </summary>
        public Texture? TextureOf(ResourceID id) => id is >= 0 and < ResourceID._MAX ? textures[(int)id] : null;

        public void Arrive(List<IResource> resources)
        {
            // The lower of the two counts bounds the copy: a short list leaves the last slots
            // null, and extra resources get no slot but are still kept for Release.
            for (var i = 0; i < Math.Min(resources.Count, textures.Length); i++)
                textures[i] = resources[i].Get<Texture>();
            (resourceList, isLoading) = (resources, false);
        }

        public void Release()
        {
            foreach (var resource in resourceList ?? [])
                resource.Release();
            // Dropping the list makes a second Release do nothing.
            resourceList = null;
        }
    }
}
