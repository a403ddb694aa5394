using System.Diagnostics;
using System.Net.NetworkInformation;
using Rotorstrike.Engine.Diagnostics;

namespace Rotorstrike.Engine.Device;

/// <summary>Links, network reachability, quitting and the cache folder.</summary>
public sealed class DeviceServices
{
    private readonly Log _log;

    internal DeviceServices(Log log, string cacheFolder)
    {
        _log = log;
        CacheFolder = cacheFolder;
        // Listing the interfaces takes a tenth of a second at start-up: done meanwhile, the first scene's build does not wait for it.
        Reachability.CheckAhead();
    }

    public string CacheFolder { get; }

    /// <summary>When set, replaces the check of the machine's network interfaces (offline runs, tests).</summary>
    public bool? NetworkOverride { get; set; }

    public bool QuitRequested { get; private set; }

    /// <summary>Links handed to the desktop so far, newest last.</summary>
    public List<string> OpenedLinks { get; } = new();

    /// <summary>Set false in tests so no browser starts.</summary>
    public bool LaunchLinks { get; set; } = true;

    /// <summary>
    /// Any non-loopback interface up. Asked every few seconds during play, so the answer is kept and
    /// only looked up again when the machine reports a change of its network.
    /// </summary>
    public bool IsNetworkReachable => NetworkOverride ?? Reachability.IsUp;

    public void Quit() => QuitRequested = true;

    /// <summary>Opens http, https and mailto links with the desktop's opener, never through a shell.</summary>
    public bool OpenLink(string url)
    {
        if (!Uri.TryCreate(url, UriKind.Absolute, out var uri) || uri.Scheme is not ("http" or "https" or "mailto"))
        {
            _log.Error($"refused to open link '{url}': only http, https and mailto links are opened");
            return false;
        }
        OpenedLinks.Add(uri.AbsoluteUri);
        _log.Info($"open link {uri.AbsoluteUri}");
        if (!LaunchLinks) return true;
        try
        {
            var psi = new ProcessStartInfo("xdg-open") { UseShellExecute = false };
            psi.ArgumentList.Add(uri.AbsoluteUri);
            using var _ = Process.Start(psi);
            return true;
        }
        catch (Exception ex) when (ex is System.ComponentModel.Win32Exception or InvalidOperationException)
        {
            _log.Error($"could not open link {uri.AbsoluteUri}: {ex.Message}");
            return false;
        }
    }

    private static class Reachability
    {
        private static readonly Lock Gate = new();
        private static readonly Lazy<Task<bool>> Started = new(() => Task.Run(() => IsUp));
        // Changes reported by the machine, and how many of them the kept answer has seen.
        private static int _changes = 1;
        private static volatile int _seen;
        private static bool _up;

        static Reachability()
        {
            try
            {
                NetworkChange.NetworkAddressChanged += (_, _) => Interlocked.Increment(ref _changes);
                NetworkChange.NetworkAvailabilityChanged += (_, _) => Interlocked.Increment(ref _changes);
            }
            catch (Exception ex) when (ex is NetworkInformationException or PlatformNotSupportedException)
            {
            }
        }

        /// <summary>Starts the first look-up on the thread pool, once per process.</summary>
        public static void CheckAhead() => _ = Started.Value;

        public static bool IsUp
        {
            get
            {
                if (_seen == Volatile.Read(ref _changes)) return _up;
                // A caller that comes while another looks up waits for its answer rather than reading the old one.
                lock (Gate)
                {
                    int changes = Volatile.Read(ref _changes);
                    if (_seen == changes) return _up;
                    _up = AnyInterfaceUp();
                    _seen = changes;
                    return _up;
                }
            }
        }
    }

    private static bool AnyInterfaceUp()
    {
        try
        {
            foreach (var ni in NetworkInterface.GetAllNetworkInterfaces())
                if (ni.OperationalStatus == OperationalStatus.Up && ni.NetworkInterfaceType != NetworkInterfaceType.Loopback) return true;
        }
        catch (NetworkInformationException)
        {
        }
        return false;
    }
}
