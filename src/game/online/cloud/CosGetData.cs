using COSXML;
using COSXML.CosException;
using COSXML.Model.Object;

namespace ChalkDays.V_SDK;

/// <summary>Downloads an object. Its file is replaced only when all of it has come.</summary>
internal sealed class CosGetData() : CosOperation<CosRet>("get", nameof(GetData), "CosGet")
{
    protected override Transfer Perform => GetData_Xml;

    protected override CosRet NoCredentials => new(-1, CosToken.Failure);

    public static void GetData(CosArgs request, Action<CosRet>? action) => new CosGetData().Start(request, action);

    protected override CosRet ClientFailure(int code, string message) => new(code, message);

    protected override CosRet ServerFailure(CosServerException error)
    {
        ReportServerFailure(error);
        int code = Tools.Str2Int(error.errorCode) is not (0 or -1) and var own ? own : error.statusCode;
        return new(code == 0 ? -1 : code, error.Message);
    }

    protected override void LogFailure(string tag, string text) => Log.i(tag, text);

    private Func<CosRet> GetData_Xml(CosXml client, CosArgs request)
    {
        var get = new GetObjectBytesRequest(request.bucket, request.cosPath);
        get.SetCosProgressCallback(LogProgress);
        var reply = client.GetObject(get);
        if (!reply.IsSuccessful())
        {
            return () => new(reply.httpCode, reply.httpMessage);
        }

        string folder = request.savePathDir.Length > 0 ? request.savePathDir : CosConst.downlocalDir;
        string name = request.savedFileName.Length > 0 ? request.savedFileName : CosConst.localFileName;
        SafeFile.Write(Path.Combine(folder, name), reply.content, ownerOnly: true);
        return () => new();
    }
}
