namespace Survival.Core.Legacy;

/// <summary>Sends files to an FTP server and reads them back, blocking the caller for the whole transfer.</summary>
public static class Ftp
{
    private const int BlockSize = 2048;

    /// <summary>A failed transfer is logged; a file that cannot be opened is the caller's error.</summary>
    public static void Upload(string filename, string server, string username, string password, string initialPath)
    {
        using var file = File.OpenRead(filename);
        var request = Request(
            System.Net.WebRequestMethods.Ftp.UploadFile,
            Address(server, initialPath, Path.GetFileName(filename)),
            username,
            password
        );
        request.ContentLength = file.Length;
        try
        {
            // Closing the stream waits for the server's answer, so a file it refuses fails here.
            using (var stream = request.GetRequestStream())
                file.CopyTo(stream, BlockSize);
            Log.Info($"Upload file {filename} to server {server} with path {initialPath} successful.");
        }
        catch (Exception error)
        {
            Log.Error("Error uploading file: " + error.Message);
        }
    }

    /// <summary>The file's text, or the empty text after a logged failure.</summary>
    public static string Download(string filename, string server, string username, string password, string initialPath)
    {
        try
        {
            using var response = Request(
                    System.Net.WebRequestMethods.Ftp.DownloadFile,
                    Address(server, initialPath, filename),
                    username,
                    password
                )
                .GetResponse();
            using var reader = new StreamReader(response.GetResponseStream());
            var text = reader.ReadToEnd();
            Log.Info("Download successful.");
            return text;
        }
        catch (Exception error)
        {
            Log.Error("Error downloading file: " + error.Message);
            return "";
        }
    }

    private static Uri Address(string server, string folder, string file) =>
        new("ftp://" + server + "/" + Path.Combine(folder, file));

    private static System.Net.FtpWebRequest Request(string method, Uri address, string username, string password)
    {
#pragma warning disable SYSLIB0014 // The suggested replacement speaks no FTP.
        var request = (System.Net.FtpWebRequest)System.Net.WebRequest.Create(address);
#pragma warning restore SYSLIB0014
        (request.Method, request.UseBinary, request.KeepAlive) = (method, true, false);
        request.Credentials = new System.Net.NetworkCredential(username, password);
        return request;
    }
}
