using COSXML;
using COSXML.CosException;
using COSXML.Model.Object;
using static ChalkDays.V_SDK.CosHeadRet;

namespace ChalkDays.V_SDK;

/// <summary>Asks whether an object exists.</summary>
internal sealed class CosHeadData() : CosOperation<CosHeadRet>("get", nameof(Head), "CosHead")
{
    protected override Transfer Perform => Head_Editor;

    protected override CosHeadRet NoCredentials => ClientFailure(-1, CosToken.Failure);

    public static void Head(CosArgs request, Action<CosHeadRet>? action) => new CosHeadData().Start(request, action);

    protected override CosHeadRet ClientFailure(int code, string message) => new(HeadRetType.Error, message) { errorCode = code };

    protected override CosHeadRet ServerFailure(CosServerException error)
    {
        var result = Refused(error.statusCode, error.Message);
        if (result.type == HeadRetType.NoData)
        {
            Logger.Info("未查询到数据");
        }
        else
        {
            ReportServerFailure(error);
        }

        return result;
    }

    private Func<CosHeadRet> Head_Editor(CosXml client, CosArgs request)
    {
        var reply = client.HeadObject(new HeadObjectRequest(request.bucket, request.cosPath));
        return () => reply.IsSuccessful() ? new(HeadRetType.HasData) : Refused(reply.httpCode, reply.httpMessage);
    }
}
