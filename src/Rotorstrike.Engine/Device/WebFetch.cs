/*
 * Downloads bytes over HTTP under a time and a size limit, and turns pictures into textures.
 * FetchPicture runs Picture on the thread pool, which passes the bytes from FetchBytes to Decode;
 * the game's frame sees the outcome by polling the returned PictureFetch. Expected failures travel
 * back as error texts beside a null result instead of as exceptions. The calls share one
 * HttpClient, so connections can be reused.
 */
using System.Net;
using Rotorstrike.Engine.Graphics;
using StbImageSharp;

namespace Rotorstrike.Engine.Device;

/// <summary>
/// Fetches documents and pictures from the web for the game: http and https only, within a time
/// limit and a size limit, on a worker so the frame goes on. A fetch that fails says why and
/// never throws into the game.
/// </summary>
public static class WebFetch
{
    public static readonly TimeSpan TimeLimit = TimeSpan.FromSeconds(8);
    public const int MaxDocumentBytes = 256 * 1024;
    public const int MaxPictureBytes = 2 * 1024 * 1024;
    /// <summary>
    /// Caps a decoded picture at 2048 x 2048 x 4 bytes, or 16 MiB, however small its compressed
    /// file is.
    /// </summary>
    public const int MaxPictureSide = 2048;

    private static readonly HttpClient Client = new(new SocketsHttpHandler
    {
        AllowAutoRedirect = true,
        MaxAutomaticRedirections = 3,
        ConnectTimeout = TimeSpan.FromSeconds(5),
        AutomaticDecompression = DecompressionMethods.None,
    })
    {
        // Leaves the overall limit to each call's token; the client's default of 100 seconds would
        // otherwise cut off a longer one.
        Timeout = Timeout.InfiniteTimeSpan,
    };

    /// <summary>The bytes at a web address, or an error; never more than <paramref name="maxBytes"/>.</summary>
    public static async Task<FetchResult> FetchBytes(string url, int maxBytes, TimeSpan timeLimit)
    {
        if (!Uri.TryCreate(url, UriKind.Absolute, out var uri) || uri.Scheme is not ("http" or "https"))
            return FetchResult.Failed("only http and https addresses are fetched");
        // The clock starts here and covers connecting, redirects, headers and the whole body.
        using var cancel = new CancellationTokenSource(timeLimit);
        try
        {
            // Returns once the headers are in, so status and declared size can be judged before
            // the body is downloaded.
            using var response = await Client.GetAsync(uri, HttpCompletionOption.ResponseHeadersRead, cancel.Token).ConfigureAwait(false);
            if (!response.IsSuccessStatusCode) return FetchResult.Failed("the server answered " + (int)response.StatusCode);
            // Without a declared length this compares null, which is false, and the count in the
            // loop below decides.
            if (response.Content.Headers.ContentLength > maxBytes) return FetchResult.Failed("larger than " + maxBytes + " bytes");
            await using var stream = await response.Content.ReadAsStreamAsync(cancel.Token).ConfigureAwait(false);
            var buffer = new MemoryStream();
            var chunk = new byte[16 * 1024];
            while (true)
            {
                // A read may bring less than a full chunk; only zero means the end.
                int read = await stream.ReadAsync(chunk, cancel.Token).ConfigureAwait(false);
                if (read == 0) break;
                // Checked before storing, so the buffer stays within the limit: exactly maxBytes
                // passes, one byte more fails.
                if (buffer.Length + read > maxBytes) return FetchResult.Failed("larger than " + maxBytes + " bytes");
                buffer.Write(chunk, 0, read);
            }
            return new FetchResult(buffer.ToArray(), null);
        }
        catch (OperationCanceledException)
        {
            // Also reached when the body stalls halfway, since the reads use the same token.
            return FetchResult.Failed("no answer within " + timeLimit.TotalSeconds + " s");
        }
        catch (HttpRequestException ex)
        {
            return FetchResult.Failed(ex.Message);
        }
        catch (IOException ex)
        {
            // Covers a connection that breaks while the body is being read.
            return FetchResult.Failed(ex.Message);
        }
    }

    /// <summary>Starts fetching a picture; poll <see cref="PictureFetch.IsDone"/> from the frame.</summary>
    public static PictureFetch FetchPicture(string url) => new(Task.Run(() => Picture(url)));

    private static async Task<(Texture?, string?)> Picture(string url)
    {
        var fetched = await FetchBytes(url, MaxPictureBytes, TimeLimit).ConfigureAwait(false);
        // Null bytes mark failure; an empty body is a non-null empty array and goes on to Decode.
        if (fetched.Bytes == null) return (null, fetched.Error);
        return Decode(url, fetched.Bytes);
    }

    /// <summary>A PNG or JPEG picture as a texture, refusing pictures too large to show.</summary>
    public static (Texture?, string?) Decode(string name, byte[] bytes)
    {
        try
        {
            // Reads only the header, so an oversized picture is refused before memory for its
            // pixels is taken.
            var info = ImageInfo.FromStream(new MemoryStream(bytes));
            if (info == null) return (null, "not a picture");
            if (info.Value.Width <= 0 || info.Value.Height <= 0 || info.Value.Width > MaxPictureSide || info.Value.Height > MaxPictureSide)
                return (null, "a picture of " + info.Value.Width + "x" + info.Value.Height + " is too large");
            // Asking for four channels fixes the layout at four bytes a pixel, even for a JPEG,
            // which has no alpha.
            var image = ImageResult.FromMemory(bytes, ColorComponents.RedGreenBlueAlpha);
            var texture = new Texture(name, image.Width, image.Height);
            var data = image.Data;
            for (int i = 0; i < texture.Pixels.Length; i++)
                texture.Pixels[i] = new Color32(data[i * 4], data[i * 4 + 1], data[i * 4 + 2], data[i * 4 + 3]);
            return (texture, null);
        }
        catch (Exception ex) when (ex is InvalidOperationException or ArgumentException or IndexOutOfRangeException or NotSupportedException or OverflowException)
        {
            // Damaged data ends here as an error text. Exception types outside the filter fault
            // the task, and PictureFetch.Error then gives their message.
            return (null, "not a picture (" + ex.Message + ")");
        }
    }
}
