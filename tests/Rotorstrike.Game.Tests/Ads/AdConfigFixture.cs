using System.Xml.Linq;
using Rotorstrike.Game.Ads;

namespace Rotorstrike.Game.Tests.Ads;

/// <summary>Documents for the reader: the shipped one, or one made of the given main-node children.</summary>
internal static class AdConfigFixture
{
    public const string Complete = """
        <PopUpLvls RateInLvls="3_6" ShareInLvls="5" />
        <Coins RateCoins="300" ShareCoins="200" />
        <AdType RotationType="1_0_3" RotationRewardType="2_3" />
        <Desc RateDesc="Rate us" ShareDesc="Share us" />
        <Addelay lcaddelay="1.5" lfaddelay="1" prelfdelay="0.5" upldelay="2" Addelay="30" />
        <shareLink />
        <AdIn pages="1_2" />
        """;

    public static string Document(string mainChildren, string menuAd = "")
        => $"<adconfig><main>{mainChildren}</main><menuad>{menuAd}</menuad></adconfig>";

    /// <summary>Reads a document into the fixture's ad manager as the loader would.</summary>
    public static void Apply(AdsFixture f, string document)
    {
        Assert.True(AdConfigDocument.TryParse(document, out var main, out var menuAd, out var error), error);
        var reader = f.Host.FindObjectOfType<XMLReader>()!;
        reader.SetNodes(main!, menuAd);
        reader.ReadAllCommonXmlData();
        reader.ReadMenuAdXmlData();
    }

    public static XElement Element(string xml) => XElement.Parse(xml);
}
