namespace TideLark.Party;

/// <summary>The bits that say how a list is filtered and sorted.</summary>
public class DispFilterFlag(int iniFlag)
{
    int m_flag = iniFlag;

    public int Get() => m_flag;

    public void Set(int flag) => m_flag = flag;

    public void SetFlag(int flag) => m_flag |= flag;

    public void ClearFlag(int flag) => m_flag &= ~flag;

    /// <summary>Whether any of the bits is set.</summary>
    public bool GetFlag(int flag) => (m_flag & flag) != 0;

    public bool IsON(int flag) => GetFlag(flag);

    public bool IsOff(int flag) => !GetFlag(flag);
}
