using ChalkDays.Vantor.Core;
using COSXML;
using COSXML.CosException;
using COSXML.Model.Object;

namespace ChalkDays.V_SDK;

/// <summary>Uploads a file.</summary>
internal sealed class CosPutData() : CosOperation<CosRet>("put", nameof(CosPutData), "CosPut")
{
    private const string NoFile = "CosPutData Data is NULL";

    protected override Transfer Perform => PutObject_Xml;

    protected override CosRet NoCredentials => new(-1, CosToken.Failure);

    public static void PutObject(CosArgs request, Action<CosRet>? action)
    {
        if (request.type == CosArgs.Type.User && !File.Exists(request.updateFilePath))
        {
            // Setting a field saves the record, and so makes its file.
            UserData.GetData().SetTkId(Tools.GetTkID());
        }

        new CosPutData().Start(request, action);
    }

    protected override CosRet ClientFailure(int code, string message) => new(code, message);

    protected override CosRet ServerFailure(CosServerException error)
    {
        ReportServerFailure(error);
        return new(error.statusCode == 0 ? -1 : error.statusCode, error.Message);
    }

    private static string PublicAddress(CosArgs request) =>
        $"https://{request.bucket}.cos.{request.region}.{CosXmlFactory.Domain}/"
        + string.Join('/', request.cosPath.Split('/').Select(Uri.EscapeDataString));

    private Func<CosRet> PutObject_Xml(CosXml client, CosArgs request)
    {
        if (Vantor.Core.FileUtil.ReadFileByPathToByte(request.updateFilePath) is not { } bytes)
        {
            return () =>
            {
                Log.e(NoFile);
                return new(-1, NoFile);
            };
        }

        var put = new PutObjectRequest(request.bucket, request.cosPath, bytes);
        put.SetCosProgressCallback(LogProgress);
        var reply = client.PutObject(put);
        return () =>
            reply.IsSuccessful()
                ? new CosRet { putFullUrl = PublicAddress(request) }
                : CosHeadRet.Refused(reply.httpCode, reply.httpMessage);
    }
}
