namespace TideLark.Medals;

/// <summary>A medal's exp within its level, with the exp being added drawn after it.</summary>
public sealed class MedalExpGauge : Component
{
    readonly EnforceParam m_param = new();

    [Wired]
    Image m_imageExpMain = null!;

    [Wired]
    Image m_imageExpGain = null!;

    [Wired]
    CommonTextUI m_textExp = null!;

    public EnforceParam Param
    {
        get => m_param;
        set => SetParam(value);
    }
    public int ExpGain { get; set; }

    public void SetGain(int value)
    {
        UpdateEnforceParam(value);
        SetEnforceParam(ExpGain = value);
    }

    public void SetExpOriginal(int exp)
    {
        m_param.ExpOriginal = exp;
        SetEnforceParam(ExpGain);
    }

    public void SetLv(int lvOriginal, int lvMax)
    {
        (m_param.LvMax, m_param.LvOriginal) = (lvMax, lvOriginal);
        SetEnforceParam(ExpGain);
    }

    public void SetParam(EnforceParam param)
    {
        var reached = param.LvEnforced;
        (m_param.LvMax, m_param.LvOriginal, m_param.ExpOriginal, m_param.ExpLeft) = (
            param.LvMax,
            param.LvOriginal,
            param.ExpOriginal,
            param.ExpLeft
        );
        m_param.SetLvEnforced(reached);
        SetEnforceParam(ExpGain);
    }

    /// <summary>Works out the level that a gain reaches, taking every level to need the same exp.</summary>
    public void UpdateEnforceParam(int expGain)
    {
        var level = m_param.LvOriginal;
        m_param.ExpLeft = m_param.ExpOriginal + expGain;
        for (; m_param.ExpLeft >= 1 && level < m_param.LvMax && m_param.ExpLeft >= m_param.ExpNext; level++)
        {
            if (level + 1 < m_param.LvMax)
                m_param.ExpLeft -= m_param.ExpNext;
        }
        m_param.SetLvEnforced(level);
    }

    /// <summary>Redraws the text and both bars.</summary>
    public void SetEnforceParam(int expGain)
    {
        var (exp, span) = (m_param.ExpOriginal, m_param.ExpNext);
        m_textExp.Text = (expGain < 1 ? $"{exp:#,0}" : $"<color=red>{exp + ExpGain:#,0}</color>") + $" / {span:#,0}";

        var held = span >= 1 ? Maths.Clamp01((float)exp / span) : 0f;
        var gained =
            m_param.LvEnforced >= m_param.LvMax ? (ExpGain >= 1 ? 1f : 0f)
            : span == 0 ? 0f
            : (float)ExpGain / span;
        // The gain's bar lies behind the main one, and so shows from where that ends.
        (m_imageExpMain.FillAmount, m_imageExpGain.FillAmount) = (held, Maths.Clamp01(held + gained));
    }

    [Template]
    static void Build(SceneObject root, MedalExpGauge gauge)
    {
        root.Size(400, 52)
            .Children(
                Kit.Gauge(out gauge.m_imageExpGain, Theme.Brass).Dock(Anchor.Bottom, 18),
                Kit.Number(out gauge.m_textExp).Says("").FontSize(22).Dock(Anchor.Top, 30)
            );
        gauge.m_imageExpMain = gauge.m_imageExpGain.Copy(gauge.m_imageExpGain.Object.Parent);
        gauge.m_imageExpMain.Color = Theme.Glass;
    }

    /// <summary>The figures behind the gauge.</summary>
    public sealed class EnforceParam
    {
        int m_lvOriginal = 1;
        int m_lvEnforced = 1;

        /// <summary>The level before the gain; setting it resets the level reached too.</summary>
        public int LvOriginal
        {
            get => m_lvOriginal;
            set => m_lvOriginal = m_lvEnforced = value;
        }

        public int LvEnforced => m_lvEnforced;
        public int LvMax { get; set; } = 1;

        /// <summary>The exp that one level spans.</summary>
        public int ExpNext { get; set; }

        public int ExpOriginal { get; set; }
        public int ExpLeft { get; set; }

        public void SetLvEnforced(int level) => m_lvEnforced = level;
    }
}
