namespace ChalkDays.V_SDK;

/// <summary>A developer's panel that tries the cloud saves of a test user.</summary>
public sealed class CosTest : Component
{
    public Label? Outcome;

    private static string UserId => Run.Current.Settings.Text("cosTestUserId");

    public void Btn_Head() => CosMgr.Instance.HeadData(UserId, result => Tell(result.IsSuc ? "有云存档" : "没有云存档"));

    public void Btn_Put() => CosMgr.Instance.PutData(UserId, TellUpload);

    public void Btn_PutLog() => CosMgr.Instance.PutLogData(UserId, TellUpload);

    public void Btn_Get() => CosMgr.Instance.GetData(UserId, result =>
    {
        Tell(result.IsSuc ? "存档下载成功" : "存档下载失败");
        if (result.IsSuc)
        {
            CosZipUtil.UnZipData((moved, _) => Tell(moved ? "成功" : "失败"), moveData: true);
        }
    });

    /// <summary>The storage has nothing to try for these three.</summary>
    public void Btn_Test() { }

    /// <inheritdoc cref="Btn_Test"/>
    public void Btn_Google() { }

    /// <inheritdoc cref="Btn_Test"/>
    public void Btn_Apple() { }

    protected override void OnStart() =>
        CosMgr.Instance.Init(CosMgr.CosProjectName.test, CosConst.SdkFolder, CosMgr.CosRegionType.CN);

    private void TellUpload(CosRet result) => Tell(result.IsSuc ? "存档上传成功" : "存档上传失败");

    private void Tell(string outcome)
    {
        Log.i(outcome);
        Outcome?.Text = outcome;
    }
}
