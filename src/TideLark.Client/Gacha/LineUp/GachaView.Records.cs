namespace TideLark.Gacha;

partial class GachaView
{
    /// <summary>Which gacha to show first, and whether the player comes back from a draw.</summary>
    public sealed record TakeOverParam(int GachaId, bool IsShopTransition, bool IsEnd) : ITransitionTakeOverParameter
    {
        public bool isGachaPlayDone { get; private set; }
        public bool isShopTransition => IsShopTransition;
        public int gacha_id => GachaId;
        public bool is_end => IsEnd;

        public void OnGachaPlayDone() => isGachaPlayDone = true;
    }

    /// <summary>A motion and an expression of the guide, and what she says with them.</summary>
    public sealed record MotionInfo(string Motion, string Expression, string Message);

    /// <summary>One row of the line-up while it is sorted.</summary>
    public sealed record GachaData(int gacha_id, int sort_no, UserGachaData userData, MasterGachaDataEntity masterData);

    /// <summary>What one panel is built from: the player's steps and the gacha's look.</summary>
    public sealed class GachaParameter(UserGachaData? user, MasterGachaDataEntity? master)
    {
        public int gacha_id = user?.gacha_id ?? 0;
        public string gacha_name = master?.gacha_name ?? "";
        public string banner_id = master?.banner_id ?? "";
        public string singlebutton_id = master?.gacha_group_id ?? "";
        public string multibutton_id = master?.multiple_gacha_group_id ?? "";
        public int singlebutton_step_no = user?.step_no ?? 0;
        public int multibutton_step_no = user?.multiple_step_no ?? 0;
        public string gacha_tab_txt = master?.gacha_tab_txt ?? "";
        public string button_1_baloon = "";
        public string button_n_baloon = "";
        public string banner_color = master?.banner_color ?? "";
        public string banner_url = master?.banner_url ?? "";
    }
}
