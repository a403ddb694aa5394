/*
 * Rotates cross-promotion tiles, one per opening. CreateMGList sets how many tiles take part and
 * copies pictures from AdManager's list, Open shows the page, and SetMGList turns on one tile and
 * stores its index in the preferences for the next time. Tiles, pictures and links are matched by
 * list position. Until CreateMGList has run the count is 0, so an opening shows tile 0.
 */
using Rotorstrike.Engine.Core;
using Rotorstrike.Engine.UI;
using Rotorstrike.Game.State;

namespace Rotorstrike.Game.Ads;

/// <summary>The more-games list: one cross-promotion tile at a time, the next one each time it opens.</summary>
public sealed class LCMoreGames : Behaviour
{
    public static LCMoreGames? instance;

    public List<GameObject> MGList = new();
    public bool IsCreatedMGList;
    private int MgListCount;

    public int TilesInUse => MgListCount;

    protected override void OnCreated()
    {
        instance = this;
        IsCreatedMGList = false;
        GameObject.SetActive(false);
    }

    protected override void OnDestroyed()
    {
        // A newer instance may have taken the field, so only the current holder clears it.
        if (instance == this) instance = null;
    }

    public void CreateMGList(int count)
    {
        MgListCount = count;
        IsCreatedMGList = true;
        var images = AdManager.instance?.MgImgList;
        if (images == null) return;
        for (int i = 0; i < images.Count; i++) ShowPicture(i);
    }

    /// <summary>Puts the fetched picture of one position on its tile.</summary>
    public void ShowPicture(int index)
    {
        var images = AdManager.instance?.MgImgList;
        if (images == null || index < 0 || index >= images.Count || index >= MGList.Count) return;
        // A picture that could not be fetched leaves the tile's own art.
        var image = MGList[index].GetComponent<UIImage>();
        if (image != null && images[index] != null) image.Texture = images[index];
    }

    public void Open()
    {
        // Null entries count here: the configuration reader reserves one per picture link before
        // the pictures arrive.
        if (AdManager.instance == null || AdManager.instance.MgImgList.Count == 0) return;
        GameObject.SetActive(true);
        for (int i = 0; i < MGList.Count; i++) MGList[i].SetActive(false);
        SetMGList();
    }

    public void SetMGList()
    {
        // With 3 tiles in use and 1 stored, tile 2 shows and 2 is stored; the next opening
        // computes 3, which wraps to 0.
        if (MGList.Count == 0) return;
        int next = Host.Prefs.GetInt(PrefKeys.LastShownMGIndex, PrefKeys.LastShownMGIndexDefault) + 1;
        if (next >= MgListCount) next = 0;
        if (next < MGList.Count) MGList[next].SetActive(true);
        Host.Prefs.SetInt(PrefKeys.LastShownMGIndex, next);
    }

    public void MGBtnClick(int index)
    {
        var links = AdManager.instance?.MgLinkToList;
        if (links != null && index >= 0 && index < links.Count) Host.Device.OpenLink(links[index]);
    }

    public void Close() => GameObject.SetActive(false);
}
