namespace ChalkDays;

/// <summary>Asks a player who holds a free-ad card whether to spend one on an offer.</summary>
public sealed class Pop_FreeAdCardTip : PopWindowBase
{
    public const int Dismissed = 0;
    public const int UseCard = 1;
    public const int KeepCard = 2;

    public Label m_NumText = null!;

    /// <summary>Gets the answer, once.</summary>
    public Action<int>? OnActionCall { get; set; }

    /// <summary>"目前持有 2 張", as the store and this pop-up count the cards.</summary>
    public static string Owned(string count) => "目前持有 {0} 張".Fill(count);

    public static Pop_FreeAdCardTip OpenPop() =>
        PopWindowManager2.Instance.OpenWindow<Pop_FreeAdCardTip>(PopWindowName.Pop_FreeAdCardTip);

    public void Btn_UseAdCard()
    {
        PlayerDataCtrl.Instance.FreeAdCard--;
        Answer(UseCard);
        Close();
    }

    public void Btn_LockAd()
    {
        Answer(KeepCard);
        Close();
    }

    public override void OnClose()
    {
        base.OnClose();
        Answer(Dismissed);
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        m_NumText.Text = Owned(PlayerDataCtrl.Instance.FreeAdCard.ToText());
    }

    private void Answer(int answer)
    {
        var asker = OnActionCall;
        OnActionCall = null;
        asker?.Invoke(answer);
    }
}
