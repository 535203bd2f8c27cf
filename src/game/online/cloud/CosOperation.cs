using COSXML;
using COSXML.Common;
using COSXML.CosException;

namespace ChalkDays.V_SDK;

/// <summary>
/// The way of every storage request: credentials, the provider's client on a worker, the result on the main thread.
/// </summary>
/// <param name="keyAction">What the key service is asked to allow.</param>
/// <param name="logName">Begins the tag of an error line.</param>
/// <param name="analyticsKey">Names a failure for analytics.</param>
internal abstract class CosOperation<T>(string keyAction, string logName, string analyticsKey)
    where T : CosRet
{
    /// <summary>Runs on a worker thread. What it returns makes the result, on the main thread.</summary>
    protected delegate Func<T> Transfer(CosXml client, CosArgs request);

    protected abstract Transfer Perform { get; }

    protected abstract T NoCredentials { get; }

    public void Start(CosArgs request, Action<T>? action) => CosToken.GetToken(request, keyAction, granted =>
    {
        if (granted is null)
        {
            action?.Invoke(NoCredentials);
            return;
        }

        var client = CosXmlFactory.GetCosXml(granted);
        CosTips.Instance.ShowLoading(show: granted.showLoading);
        Loom.Initialize();
        Task.Run(() =>
        {
            var conclude = Attempt(client, granted);
            Loom.QueueOnMainThread(_ =>
            {
                var result = conclude();
                action?.Invoke(result);
            });
        });
    });

    protected abstract T ClientFailure(int code, string message);

    protected abstract T ServerFailure(CosServerException error);

    protected virtual void LogFailure(string tag, string text) => Log.e(tag, text);

    protected void ReportServerFailure(CosServerException error) => Report("serverEx", error.errorCode, error.Message);

    protected void LogProgress(long completed, long total) =>
        Log.i(logName, "progress = {0:##.##}%".Fill(completed * 100.0 / total));

    private Func<T> Attempt(CosXml client, CosArgs request)
    {
        try
        {
            return Perform(client, request);
        }
        catch (CosServerException error)
        {
            return () => ServerFailure(error);
        }
        catch (Exception error)
        {
            int code = (error as CosClientException)?.errorCode ?? (int)CosClientError.IOError;
            return () =>
            {
                Report("clientEx", code, error.Message);
                return ClientFailure(code, error.Message);
            };
        }
    }

    private void Report(string side, object? code, string message)
    {
        string text = "code:{0}  msg:{1}".Fill(code, message);
        LogFailure($"{logName} Error {side}", text);
        CosAnalytics.CosExc(analyticsKey, text);
    }
}
