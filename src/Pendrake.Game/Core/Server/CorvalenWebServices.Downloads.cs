using Pendrake.Platform.Http;

namespace Pendrake.Game.Core.Server;

public sealed partial class CorvalenWebServices
{
    public delegate void OnGetDataCompleted(byte[] data, HttpResponse response);

    /// <summary>Downloads a file, and accepts it only with the given digest or, failing that, the one in its ETag.</summary>
    public HttpRequest getData(
        string url, bool autoSendRequest, OnGetDataCompleted? completed = null, OnRequestError? error = null,
        string? md5Hash = "")
    {
        var request = Build(HttpMethod.Get, url, response =>
        {
            if (verifyS3Data(url, response, md5Hash))
                completed?.Invoke(response.Body, response);
            else
                ReportUnreachable(error);
        }, error);
        return autoSendRequest ? request.Send() : request;
    }

    static bool verifyS3Data(string url, HttpResponse response, string? md5Hash)
    {
        // Worked out off the main thread where the request asked for a draft.
        var actual = response.Md5;
        var expected = CorvalenSecurity.isValidMD5(md5Hash) ? md5Hash : response.Header("ETag")?.Replace("\"", "") ?? "";
        // An error page comes with a true ETag too.
        if (response.IsSuccess && expected.Equals(actual, StringComparison.OrdinalIgnoreCase))
            return true;
        EventLogger.existing?.logDownloadVerificationFailed(url, expected, actual);
        return false;
    }
}
