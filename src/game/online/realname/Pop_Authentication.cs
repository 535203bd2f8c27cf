/*
 * Collects a name and an ID number, has the authentication service judge them, and turns the
 * answer into saved data or an error message. IfNeedOpen chooses the screen or runs the callback
 * at once. Submit starts a check and OnResponse sorts the answer; a pending one goes through
 * QueryLater until there is a verdict or the query limit is reached. The steps share _submitted,
 * which is what gets queried and saved, and which AnswerFor compares against to drop outdated
 * answers.
 */
using System.Collections;
using ChalkDays.Vantor.Core;

namespace ChalkDays.V_SDK;

/// <summary>The form for a name and an ID number. It stays until the real-name service has verified them.</summary>
public sealed class Pop_Authentication : AuthenticationPopBase
{
    /// <summary>
    /// Together with QuerySeconds this bounds the wait: ten queries, each after half a second, so a
    /// pending identity is given up after five seconds plus the time that the answers take.
    /// </summary>
    private const int MostQueries = 10;
    private const float QuerySeconds = 0.5f;
    private const string CheckNetwork = "實名認證失敗，請檢查你的網路\nCode:{0}";
    private const string CheckEntries = "實名認證失敗，請檢查姓名與身分證號碼\nCode:{0}";

    private static readonly RunLocal<Pop_Authentication?> Opened = new();
    private static readonly RunLocal<AuthenticationWhiteList?> WhiteList =
        new(() => BuiltInResources.Load<AuthenticationWhiteList>("Cfg/AuthenticationWhiteList"));

    public UIButton Btn_IDcheck = null!;
    public TextField Inpt_Name = null!;
    public TextField Inpt_IDnumber = null!;

    private Action? closeAction;
    private int requestCount;

    /// <summary>What the service is judging. The fields may have changed by the time that it answers.</summary>
    private Identity _submitted = new("", "");

    public static Pop_Authentication? instance => Opened.Value;

    public static AuthenticationWhiteList? whiteList => WhiteList.Value;

    /// <summary>The white list exempts no one.</summary>
    public static bool isInWhiteList => false;

    /// <summary>Opens the screen that this player needs, or else runs <paramref name="closeAction"/> at once.</summary>
    public static void IfNeedOpen(Action? closeAction, bool showQuickService = true)
    {
        // The open form keeps the callback it was given; the closeAction of this call is not run.
        if (instance is not null)
        {
            return;
        }

        // Both stored entries must be non-empty, and a null record fails the pattern too. This
        // test comes before the token check, so a player with a token can still be offered the
        // stored identity while isAuth is false.
        if (showQuickService && !Authentication_Flow.isAuth && UserData.GetData() is { idName.Length: > 0, idNumber.Length: > 0 })
        {
            Pop_AlreadyRegister.Open(closeAction);
        }
        else if (CheckAuthenticationIsLegal(out _) || Authentication_Flow.isAuth)
        {
            closeAction?.Invoke();
        }
        else
        {
            (Opened.Value = Authentication_Flow.AddChild<Pop_Authentication>()).closeAction = closeAction;
        }
    }

    /// <summary>Whether the service has issued a token for this player.</summary>
    public static bool CheckAuthenticationIsLegal(out string message)
    {
        message = "";
        // Only the presence of a token is tested, and message stays empty in both outcomes.
        bool hasToken = AuthData.GetPi().Length > 0;
        if (!hasToken)
        {
            Log.i("=====>Authentication:还未实名认证");
        }

        return hasToken;
    }

    public static bool CheckChinaIDCardNumberFormat(string? idNumber) => IdNumber.IsValid(idNumber);

    /// <summary>The game reports no play time to the service.</summary>
    public static void LoginReport() { }

    /// <inheritdoc cref="LoginReport"/>
    public static void OutReport() { }

    /// <summary>Takes the answer to a check or to a query.</summary>
    public void OnResponse(Authentication.ResponseData response)
    {
        // The error code is matched before the status, so a status that arrives with a failed
        // request is ignored.
        switch (response)
        {
            case { errcode: not 0 }:
                Logger.Warning("实名认证请求失败 ErroCode:{0}  msg:{1}".Fill(response.errcode, response.Loggable));
                // Only -1 is shown as a network problem; other non-zero codes ask the player to
                // check the entries.
                Fail((response.errcode == -1 ? CheckNetwork : CheckEntries).Fill(response.errcode));
                break;
            case { status: 0 }:
                Accept(response.pi);
                break;
            // requestCount is raised just before each query, so it is 0 for the answer to the
            // first check and 10 for the answer to the tenth query, which no longer matches here
            // and falls to the next case.
            case { status: 1 } when requestCount < MostQueries:
                Logger.Warning("第{0}次查询认证结果".Fill(requestCount));
                StartRoutine(QueryLater());
                break;
            case { status: 1 }:
                Logger.Warning("超过10次查询结果仍然未成功 则默认失败 需要玩家重新发起认证请求");
                Fail("實名認證失敗，請檢查姓名與身分證號");
                break;
            case { status: 2 }:
                Fail(CheckEntries.Fill(response.errcode));
                break;
            default:
                Logger.Warning("未知的认证结果类型:{0}".Fill(response.status));
                Fail(CheckEntries.Fill(response.errcode));
                break;
        }
    }

    public override void Close()
    {
        if (closeAction is null)
        {
            Log.i("==Pop_Authentication closeAction is null");
        }

        // Must precede the callback, or an IfNeedOpen called from it would find this form still
        // open and return early. It also makes AnswerFor drop answers that arrive after closing.
        Opened.Value = null;
        base.Close();
        closeAction?.Invoke();
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        Btn_IDcheck.onClick.Add(Submit);
        OfferTestIdentity("Btn_Test成年", new("測試成年", IdNumber.SyntheticAdult));
        OfferTestIdentity("Btn_Test未成年", new("測試未成年", IdNumber.SyntheticMinor));
    }

    private static void Fail(string message)
    {
        VVLoading.Hide();
        Authentication_Flow.ShowMsg(message);
    }

    /// <summary>
    /// Fills in the two fields only; Btn_IDcheck still has to be pressed. The named node must exist
    /// in the layout even when Tools.IsDev is false, because it is used at once in order to be
    /// hidden.
    /// </summary>
    private void OfferTestIdentity(string buttonName, Identity identity)
    {
        var button = Node.Search(buttonName, includeInactive: true)!;
        button.Active = Tools.IsDev;
        button.Require<UIButton>().onClick.Add(() => (Inpt_Name.Text, Inpt_IDnumber.Text) = identity);
    }

    private void Submit()
    {
        _submitted = new(Inpt_Name.Text, Inpt_IDnumber.Text);
        // The pattern matches only an age below AdultAge; an adult's age or a null result skips
        // the save. The age is stored before the service answers, so it does not depend on the
        // verdict.
        if (Pop_NonageTip.CalculateAge(_submitted.Number) is < IdNumber.AdultAge and int age)
        {
            AuthData.SaveMinorAge(age);
        }

        // Without the reset, queries already spent on an earlier submission would count against
        // this one.
        requestCount = 0;
        // QueryLater passes the same MD5 of the number, so both calls must derive it alike.
        Authentication.GetIdCard(_submitted.Name, _submitted.Number, Tools.md5(_submitted.Number), AnswerFor(_submitted));
    }

    private IEnumerator QueryLater()
    {
        yield return Wait.Seconds(QuerySeconds);
        requestCount++;
        Authentication.QueryIdCard(Tools.md5(_submitted.Number), AnswerFor(_submitted));
    }

    /// <summary>An answer counts only while no other identity has been submitted since.</summary>
    private Action<Authentication.ResponseData> AnswerFor(Identity identity) => response =>
    {
        // Identity is a record, so this compares name and number by value: sending the same pair
        // again still accepts the answer to the earlier request, while a changed pair discards it.
        if (identity == _submitted && instance == this)
        {
            OnResponse(response);
        }
    };

    private void Accept(string token)
    {
        // Saves _submitted and not the fields, which may have been edited since. Close comes last
        // because it runs the callback, which can then rely on the stored token and identity.
        VVLoading.Hide();
        AuthData.SaveAuthentication(_submitted.Name, _submitted.Number);
        AuthData.SavePi(token);
        var user = UserData.GetData();
        user.SetTkId(Tools.GetTkID());
        user.SetIDName(_submitted.Name);
        user.SetIDNumber(_submitted.Number);
        Close();
    }

    private sealed record Identity(string Name, string Number);
}

/// <summary>Identities that the studio has noted down.</summary>
public sealed class AuthenticationWhiteList
{
    public List<Entry> entries = [];

    public sealed class Entry
    {
        public string name = "";
        public string idNumber = "";
    }
}
