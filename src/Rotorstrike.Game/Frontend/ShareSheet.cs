using Rotorstrike.Engine.Runtime;

namespace Rotorstrike.Game.Frontend;

/// <summary>
/// The desktop's share sheet: the picture of the screen and the text to go with it are saved in
/// the player's pictures folder ($XDG_PICTURES_DIR/Rotorstrike, else ~/Pictures/Rotorstrike), each
/// share over the last, for the player to send on however they like.
/// </summary>
public static class ShareSheet
{
    public const string ImageName = "shared img.png";
    public const string TextName = "shared text.txt";

    public static string Folder()
    {
        var home = Environment.GetFolderPath(Environment.SpecialFolder.UserProfile);
        var pictures = Environment.GetEnvironmentVariable("XDG_PICTURES_DIR");
        if (string.IsNullOrWhiteSpace(pictures)) pictures = Path.Combine(home, "Pictures");
        // The user-dirs file writes it as "$HOME/Pictures".
        else if (pictures.StartsWith("$HOME", StringComparison.Ordinal)) pictures = home + pictures[5..];
        return Path.Combine(pictures, "Rotorstrike");
    }

    /// <summary>Saves the picture and the text; returns what to tell the player.</summary>
    public static string Share(GameHost host, string subject, string text)
    {
        var folder = Folder();
        try
        {
            Directory.CreateDirectory(folder);
            if (!host.Screen.Capture(Path.Combine(folder, ImageName)))
            {
                host.Log.Error("share: the screen could not be captured");
                return "Could not take a picture of the screen.";
            }
            File.WriteAllText(Path.Combine(folder, TextName), subject + Environment.NewLine + text + Environment.NewLine);
            host.Log.Info("share: picture and text saved in " + folder);
            return "Picture saved to share: " + folder;
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            host.Log.Error("share: could not save in " + folder + ": " + ex.Message);
            return "Could not save the picture: " + ex.Message;
        }
    }
}
