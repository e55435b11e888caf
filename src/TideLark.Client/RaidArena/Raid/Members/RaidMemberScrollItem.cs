namespace TideLark.RaidArena;

/// <summary>A row of the whole ranking: the place in digits or text, the guild, a friend mark and a visit button.</summary>
public sealed class RaidMemberScrollItem : RaidDetailMemberScrollItem
{
    const int ImageDigitPlaces = 10;
    const float FriendSignWidth = 96;

    /// <summary>Four rows stand whole in the popup's list while the player's own standing is not above it.</summary>
    const float PopupHeight = 94;

    [Wired]
    SceneObject m_RaidRankRoot = null!,
        m_friendSign = null!;

    [Wired]
    Image[] m_imgRaidRank = [];

    [Wired]
    CommonTextUI[] m_textRaidRank = [];

    [Wired]
    CommonTextUI m_textGuild = null!;

    [Wired]
    CommonButtonUI m_visitButton = null!;

    RaidMemberParam? m_memberParam;

    public override void UpdateView(RaidMemberParam param)
    {
        base.UpdateView(param);
        // This row writes the place in its own cells below; the detail row's written place would show it twice.
        m_raidRankImage.Object.SetActive(false);
        m_textUserRaidRank.Object.SetActive(false);
        foreach (var cell in m_imgRaidRank)
            cell.Object.SetActive(false);
        foreach (var cell in m_textRaidRank)
            cell.Object.SetActive(false);
        var rank = param.RaidRank;
        var digits = $"{rank}".Reverse().ToArray();
        if (rank is >= 1 and <= ImageDigitPlaces)
        {
            var art = RaidResource.Instance.OrNull();
            for (var i = 0; i < digits.Length && i < m_imgRaidRank.Length - 1; i++)
            {
                if (art is not null)
                    m_imgRaidRank[i].Sprite = art.GetRaidRankDigitTex(digits[i] - '0');
                m_imgRaidRank[i].Object.SetActive(true);
            }
            m_imgRaidRank[^1].Object.SetActive(true);
        }
        else
        {
            for (var i = 0; i < digits.Length && i < m_textRaidRank.Length - 1; i++)
            {
                m_textRaidRank[i].Text = $"{digits[i]}";
                m_textRaidRank[i].Object.SetActive(true);
            }
            m_textRaidRank[^1].Object.SetActive(true);
        }
        m_RaidRankRoot.LocalScale = new Vector3(
            rank switch
            {
                1 => 1f,
                2 or 3 => 0.9f,
                >= 4 and <= 10 => 0.75f,
                _ => 1f,
            }
        );
        m_textAttackCount.Text = RaidTexts.Of("RAID_POPUP_MEMBER_ATTACKCOUNT", param.AttackCount);
        m_textGuild.Text = param.GuildName;
        m_friendSign.SetActive(param.IsFriend);
        m_visitButton.Interactable = !param.IsOwnData;
        m_memberParam = param;
    }

    public void OnPushVisit()
    {
        if (m_memberParam is { } member)
            TLTransitionManager.Instance.LoadSceneAsync(
                SceneId.VisitUser,
                new VisitUserView.TakeOverParameter(member.UserId),
                TransitionOption.SystemFadeAndGC | TransitionOption.AddHistroy
            );
    }

    [Template]
    static void Build(SceneObject root, RaidMemberScrollItem row)
    {
        var (images, texts) = (new Image[3], new CommonTextUI[4]);
        BuildRow(
            root,
            row,
            PopupHeight,
            760,
            64,
            68,
            // The mark keeps its room when hidden, so that a friend's figures stand in the other rows' columns.
            Kit.Group(Kit.Tag("RAID_MEMBER_FRIEND", Theme.Club).Hidden().At(Anchor.Center).As(out row.m_friendSign))
                .Size(FriendSignWidth, 48),
            Kit.Note(out row.m_textGuild).OneLine().Hidden(),
            Kit.Button("RAID_MEMBER_VISIT", row.OnPushVisit).Small().Size(120, 48).As(out row.m_visitButton)
        );
        // The place stands right to left in its cells, units first, with the suffix last.
        row.m_RaidRankRoot = Kit.Row(
                0,
                [
                    .. Enumerable
                        .Range(0, texts.Length)
                        .Reverse()
                        .Select(i => Kit.Text(out texts[i]).Bold().TextColor(Theme.Brass).Hidden()),
                    .. Enumerable
                        .Range(0, images.Length)
                        .Reverse()
                        .Select(i => Kit.Image(out images[i]).Size(26, 40).Hidden()),
                ]
            )
            .Size(72, 48)
            .At(Anchor.Left, 24, 0)
            .Enter(root);
        // The place reads as the bare figure, as the boss screen's list writes it, so the suffix cells stay blank.
        texts[^1].Text = "";
        images[^1].Sprite = Skins.Transparent;
        (row.m_imgRaidRank, row.m_textRaidRank) = (images, texts);
    }
}
