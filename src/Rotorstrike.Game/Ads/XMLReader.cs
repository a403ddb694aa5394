/*
 * Turns a parsed configuration document into AdManager settings. SetNodes must run first, since
 * both read methods return at once without their node. ReadAllCommonXmlData walks the sections in
 * a fixed order, and the small Read helpers check each value before storing it, so a bad one
 * leaves the old setting whole. ReadMoreGames then reserves picture slots and starts a chain of
 * DownloadImg routines, one fetch at a time, which share NextMGIndex and hand finished pictures to
 * LCMoreGames.
 */
using System.Collections;
using System.Globalization;
using System.Xml.Linq;
using Rotorstrike.Engine.Core;
using Rotorstrike.Engine.Device;
using Rotorstrike.Game.Rewards;

namespace Rotorstrike.Game.Ads;

/// <summary>
/// Applies the advert configuration document to the ad manager: the common settings of its main
/// node and this app's section of its menu-ad node, then fetches the more-games pictures one after
/// another. A missing required element stops the reading there; a value that cannot be read keeps
/// its setting and is named in one log line.
/// </summary>
public sealed class XMLReader : Behaviour
{
    /// <summary>Longest list a document may give; more items are not read.</summary>
    public const int MaxListItems = 32;

    /// <summary>
    /// Highest number tried in the attribute names, from mgImgLink1 to mgImgLink10.
    /// </summary>
    public const int MoreGamesImages = 10;

    private XElement? MainNode;
    private XElement? MainMenuAdNode;
    private XElement? MoreGamesNode;
    /// <summary>
    /// Position the chain takes next; DownloadImg moves it on before calling ContinueChain, which
    /// reads it.
    /// </summary>
    private int NextMGIndex;

    public int NextImage => NextMGIndex;

    /// <summary>The picture being fetched now, if any.</summary>
    public PictureFetch? PendingPicture { get; private set; }
    public bool HasMoreGames => MoreGamesNode != null;

    /// <summary>The document's two nodes, as the loader found them.</summary>
    public void SetNodes(XElement main, XElement? menuAd)
    {
        MainNode = main;
        MainMenuAdNode = menuAd;
    }

    public void ReadAllCommonXmlData()
    {
        var ad = AdManager.instance;
        if (ad == null || MainNode == null) return;
        Host.Log.Info("---------- ReadingXmlData ------------");

        // Each required section is a gate. If Coins is missing, the level lists read here stay
        // applied, but everything below is skipped.
        if (Required("PopUpLvls") is not { } popUps) return;
        ReadList(popUps, "RateInLvls", ad.RatingPopInLevels);
        ReadList(popUps, "ShareInLvls", ad.SharingPopInLevels);

        if (Required("Coins") is not { } coins) return;
        ReadInt(coins, "RateCoins", ref ad.RateCoins, 0, 1_000_000);
        ReadInt(coins, "ShareCoins", ref ad.ShareCoins, 0, 1_000_000);

        if (Required("AdType") is not { } adType) return;
        ReadList(adType, "RotationType", ad.RotationAdsList);
        ReadList(adType, "RotationRewardType", ad.RotationVideoAdsList);
        // Runs after both rotation lists are filled, so the starting index is chosen with the new
        // lists in place.
        ad.SetInitialAdIndex();

        if (Required("Desc") is not { } desc) return;
        // ReadText gives null for a missing or overlong text, and the old text then stays.
        ad.RateDesc = ReadText(desc, "RateDesc") ?? ad.RateDesc;
        ad.ShareDesc = ReadText(desc, "ShareDesc") ?? ad.ShareDesc;

        if (Required("Addelay") is not { } delays) return;
        ReadFloat(delays, "lcaddelay", ref ad.LcAdDelay);
        ReadFloat(delays, "lfaddelay", ref ad.LfAdDelay);
        ReadFloat(delays, "prelfdelay", ref ad.PreLfAdDelay);
        ReadFloat(delays, "upldelay", ref ad.LsAdDelay);
        // Moves the last showing a full delay before time zero: a delay of 30 gives -30. A refused
        // value leaves both fields alone.
        if (ReadInt(delays, "Addelay", ref ad.AdDelay, 0, 86_400)) ad.LastAdShownTime = -ad.AdDelay;

        // Only the element's presence matters; without it the page list, push identifiers and
        // more-games links are not read.
        if (Required("shareLink") == null) return;

        if (Required("AdIn") is not { } adIn) return;
        ReadPages(adIn, ad.AdInPages);

        // These last two sections are optional, so their absence logs nothing.
        if (MainNode.Element("Notification") is { } notification) ReadPushIds(notification);
        if (MainNode.Element("moregames") is { } moreGames) ReadMoreGames(ad, moreGames);
    }

    public void ReadMenuAdXmlData()
    {
        if (MainMenuAdNode == null) return;
        // The section is an element named after this app's identifier; without one no setting
        // changes.
        var app = FindChild(MainMenuAdNode, GameSettings.Current.AppIdentifier);
        if (app == null)
        {
            Host.Log.Info("not found");
            _ = MainMenuAdNode.Element("common");
            return;
        }
        Host.Log.Info("---------- found");
        // Checked first because the attribute is optional here, while ReadPushIds warns when it is
        // missing.
        if (app.Attribute(GameSettings.Current.PushIdsAttribute) != null) ReadPushIds(app);
    }

    /// <summary>Fetches the more-games picture of one position, then starts the next position's.</summary>
    public IEnumerator DownloadImg(string url, int index)
    {
        var ad = AdManager.instance;
        if (ad == null) yield break;
        // With links A, B, A, position 2 finds the picture of position 0 and needs no fetch of its
        // own.
        int found = IsFoundMGLink(index);
        NextMGIndex = index + 1;
        if (found != -1)
        {
            ad.MgImgList[index] = ad.MgImgList[found];
            ContinueChain(ad);
            yield break;
        }
        var fetch = WebFetch.FetchPicture(url);
        PendingPicture = fetch;
        while (!fetch.IsDone) yield return null;
        PendingPicture = null;
        if (fetch.Picture == null) Host.Log.Info("more games picture " + (index + 1) + " not fetched: " + fetch.Error);
        // A failed fetch stores null, so a later position with the same link does not match it and
        // tries again.
        ad.MgImgList[index] = fetch.Picture;
        ContinueChain(ad);
        var list = LCMoreGames.instance;
        if (list == null) yield break;
        // The list may have been built while this picture was on its way: it gets it now.
        if (list.IsCreatedMGList) list.ShowPicture(index);
        else if (NextMGIndex >= ad.MgImgList.Count) list.CreateMGList(ad.MgImgList.Count);
    }

    /// <summary>Another position with the same picture link whose picture is here already, or -1.</summary>
    public int IsFoundMGLink(int index)
    {
        var ad = AdManager.instance;
        if (ad == null || index < 0 || index >= ad.MgImgLinkList.Count) return -1;
        for (int i = 0; i < ad.MgImgLinkList.Count; i++)
        {
            // Skips the position itself and any link that has no picture slot.
            if (i == index || i >= ad.MgImgList.Count) continue;
            if (ad.MgImgLinkList[i] == ad.MgImgLinkList[index] && ad.MgImgList[i] != null) return i;
        }
        return -1;
    }

    private void ContinueChain(AdManager ad)
    {
        // The shorter list ends the chain: with 5 picture links and 3 targets, nothing after
        // position 2 is fetched. Position 0 is started by ReadMoreGames without this test.
        if (NextMGIndex < ad.MgLinkToList.Count && NextMGIndex < ad.MgImgLinkList.Count)
            StartRoutine(DownloadImg(ad.MgImgLinkList[NextMGIndex], NextMGIndex));
    }

    private void ReadMoreGames(AdManager ad, XElement moreGames)
    {
        MoreGamesNode = moreGames;
        ad.MgImgLinkList.Clear();
        for (int k = 1; k <= MoreGamesImages; k++)
        {
            var link = moreGames.Attribute("mgImgLink" + k.ToString(CultureInfo.InvariantCulture))?.Value;
            // A missing or refused link takes no position: with only numbers 1 and 3 present,
            // their pictures get positions 0 and 1.
            if (link == null) continue;
            if (GameSettings.IsWebAddress(link)) ad.MgImgLinkList.Add(link);
            else Bad("moregames", "mgImgLink" + k.ToString(CultureInfo.InvariantCulture));
        }
        ad.MgLinkToList.Clear();
        // Reads as many target numbers as picture links were accepted, so 4 pictures mean
        // mgLinkto1 to mgLinkto4.
        for (int k = 1; k <= ad.MgImgLinkList.Count; k++)
        {
            var link = moreGames.Attribute("mgLinkto" + k.ToString(CultureInfo.InvariantCulture))?.Value;
            if (link == null) continue;
            if (GameSettings.IsWebAddress(link)) ad.MgLinkToList.Add(link);
            else Bad("moregames", "mgLinkto" + k.ToString(CultureInfo.InvariantCulture));
        }
        ad.MgImgList.Clear();
        // One empty slot per link lets DownloadImg assign by index, whatever order the pictures
        // arrive in.
        for (int i = 0; i < ad.MgImgLinkList.Count; i++) ad.MgImgList.Add(null);
        if (ad.MgImgLinkList.Count > 0) StartRoutine(DownloadImg(ad.MgImgLinkList[0], 0));
    }

    private void ReadPushIds(XElement element)
    {
        var name = GameSettings.Current.PushIdsAttribute;
        var value = element.Attribute(name)?.Value;
        int split = value?.IndexOf('_') ?? -1;
        // Both halves must be non-empty. The first underscore divides them, so "12_ab_c" gives
        // "12" and "ab_c", while "12", "_ab" and "12_" are refused.
        if (value == null || split <= 0 || split == value.Length - 1)
        {
            Bad(element.Name.LocalName, name);
            return;
        }
        var notifications = NotificationController.instance;
        if (notifications == null) return;
        notifications.PushAppID = value[..split];
        notifications.GoogleProjectID = value[(split + 1)..];
    }

    private void ReadPages(XElement adIn, int[] pages)
    {
        var items = new List<int>(pages.Length);
        if (!TryList(adIn, "pages", items)) return;
        // The array keeps its length: two items change the first two pages and leave the others,
        // and surplus items are dropped.
        for (int k = 0; k < items.Count && k < pages.Length; k++) pages[k] = items[k];
    }

    private XElement? Required(string name)
    {
        // Relies on the caller having checked MainNode for null.
        var element = MainNode!.Element(name);
        if (element == null) Host.Log.Error("---------- ad configuration: <" + name + "> is missing; the rest keeps its settings");
        return element;
    }

    private void ReadList(XElement element, string attribute, List<int> into)
    {
        // Parsing goes into a temporary list, so one bad item cannot leave the setting half
        // replaced. The target list object itself is kept and refilled.
        var items = new List<int>(8);
        if (!TryList(element, attribute, items)) return;
        into.Clear();
        into.AddRange(items);
    }

    private bool TryList(XElement element, string attribute, List<int> items)
    {
        var value = element.Attribute(attribute)?.Value;
        if (value == null)
        {
            Bad(element.Name.LocalName, attribute);
            return false;
        }
        // "3_7_12" gives 3, 7 and 12; "3_x" fails as a whole, and so does an empty value, which
        // splits into one empty part. Items past the limit are not even parsed.
        foreach (var part in value.Split('_'))
        {
            if (items.Count == MaxListItems) break;
            if (!int.TryParse(part, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out int n))
            {
                Bad(element.Name.LocalName, attribute);
                return false;
            }
            items.Add(n);
        }
        return true;
    }

    private bool ReadInt(XElement element, string attribute, ref int into, int min, int max)
    {
        var value = element.Attribute(attribute)?.Value;
        // Both bounds are allowed values, and an out-of-range number is refused, not clamped. The
        // result tells the caller whether the field was written.
        if (value != null && int.TryParse(value, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out int n) && n >= min && n <= max)
        {
            into = n;
            return true;
        }
        Bad(element.Name.LocalName, attribute);
        return false;
    }

    private void ReadFloat(XElement element, string attribute, ref float into)
    {
        var value = element.Attribute(attribute)?.Value;
        // Accepts 0 to 3600 and refuses NaN and infinity. The invariant culture makes "1.5" read
        // alike under every device language.
        if (value != null && float.TryParse(value, NumberStyles.Float, CultureInfo.InvariantCulture, out float f) && float.IsFinite(f) && f >= 0f && f <= 3600f)
        {
            into = f;
            return;
        }
        Bad(element.Name.LocalName, attribute);
    }

    private string? ReadText(XElement element, string attribute)
    {
        var value = element.Attribute(attribute)?.Value;
        // An empty text is accepted; SharePage then keeps its prompt's own wording.
        if (value != null && value.Length <= 500) return value;
        Bad(element.Name.LocalName, attribute);
        return null;
    }

    private void Bad(string element, string attribute)
        => Host.Log.Warning("---------- ad configuration: " + element + "." + attribute + " is not a fit value; its setting is kept");

    // App identifiers hold dots, which element names allow; a child is matched by its exact name.
    private static XElement? FindChild(XElement parent, string name)
    {
        // Comparing local names ignores any namespace, and the first match wins.
        foreach (var child in parent.Elements())
            if (child.Name.LocalName == name) return child;
        return null;
    }
}
