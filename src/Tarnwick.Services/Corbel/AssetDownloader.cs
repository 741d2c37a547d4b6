/*
 * Downloads an asset by HTTP range requests into a partial file beside the assets folder and moves
 * it into place once its hash matches. Fetch is the way in: it skips the download when the file on
 * disk already matches, and otherwise runs Download, which loops over FetchPiece. Names being
 * worked on sit in _underWay, so a second caller for the same asset waits and then checks the disk
 * for itself.
 */
using System.Net;
using Tarnwick.Services;

namespace Corbel;

/// <summary>Brings one asset onto the disk in pieces. Its file appears only when it is whole and its hash is right.</summary>
sealed class AssetDownloader(bool enableResume)
{
    const int PieceBytes = 32 * 1024;

    readonly HashSet<string> _underWay = [];

    /// <returns>The path of the file.</returns>
    public async Task<string> Fetch(Assets.Info asset, Action<long> onProgress)
    {
        if (!FileNames.IsPlain(asset.Name))
            throw new ServiceException($"\"{asset.Name}\" is not a plain file name.");

        // Two downloads of one asset would write into the same partial file.
        while (!_underWay.Add(asset.Name))
            await Wait.NextFrame();
        try
        {
            var path = Path.Combine(CorbelAssetsUtil.Folder, asset.Name);
            if (!Matches(path, asset))
                await Download(asset, path, onProgress);
            return path;
        }
        finally
        {
            _underWay.Remove(asset.Name);
        }
    }

    async Task Download(Assets.Info asset, string path, Action<long> onProgress)
    {
        var partialFolder = Directory.CreateDirectory(CorbelAssetsUtil.Folder + "-partial");
        var partial = Path.Combine(partialFolder.FullName, asset.Name);
        // With resume on, an existing partial file is kept and its length tells where to go on;
        // otherwise the file starts empty.
        if (!enableResume || !File.Exists(partial))
            File.WriteAllBytes(partial, []);

        // The length on disk is the offset of the next piece: after one full piece it is 32768, so
        // the next range is 32768-65535. An asset of size 0 skips the loop and goes straight to
        // the hash check.
        for (long loaded; (loaded = new FileInfo(partial).Length) < asset.Size; )
        {
            onProgress(loaded);
            var piece = await FetchPiece(asset, loaded);
            if (piece.Status != HttpStatusCode.PartialContent)
            {
                // A server may ignore the range and send everything.
                File.WriteAllBytes(partial, piece.Body);
                break;
            }
            // An empty piece would leave the length as it is and the loop would never end; the
            // hash check below then decides.
            if (piece.Body.Length == 0)
                break;
            File.AppendAllBytes(partial, piece.Body);
        }

        if (!Matches(partial, asset))
        {
            // Kept, the bad bytes would be what the next resume builds on.
            File.Delete(partial);
            throw new ServiceException($"{asset.Name} arrived damaged.");
        }
        File.Move(partial, path, overwrite: true);
    }

    static async Task<HttpResponse> FetchPiece(Assets.Info asset, long from)
    {
        var request = new HttpRequest(HttpMethod.Get, asset.CdnUrl)
        {
            Headers = { ["Range"] = $"bytes={from}-{from + PieceBytes - 1}" },
        };
        var response = await Http.Send(request);
        return response.IsSuccess ? response : throw new BackendException(response);
    }

    static bool Matches(string path, Assets.Info asset) =>
        File.Exists(path) && Digest.Of(File.ReadAllBytes(path)) == asset.Hash;
}
