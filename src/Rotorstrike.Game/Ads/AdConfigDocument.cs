using System.Xml;
using System.Xml.Linq;

namespace Rotorstrike.Game.Ads;

/// <summary>
/// Reads an advert configuration document safely: no document type definitions, no external
/// entities, a bounded size. Its root holds the main node ("main") and the menu-ad node ("menuad").
/// </summary>
public static class AdConfigDocument
{
    public const int MaxCharacters = 256 * 1024;
    public const string MainNodeName = "main";
    public const string MenuAdNodeName = "menuad";

    /// <summary>The two nodes of a document, or an error naming what is wrong with it.</summary>
    public static bool TryParse(string text, out XElement? main, out XElement? menuAd, out string error)
    {
        main = null;
        menuAd = null;
        error = "";
        var settings = new XmlReaderSettings
        {
            DtdProcessing = DtdProcessing.Prohibit,
            XmlResolver = null,
            MaxCharactersInDocument = MaxCharacters,
            MaxCharactersFromEntities = 0,
            IgnoreComments = true,
        };
        try
        {
            using var reader = XmlReader.Create(new StringReader(text), settings);
            var root = XElement.Load(reader);
            main = root.Element(MainNodeName);
            menuAd = root.Element(MenuAdNodeName);
            if (main == null)
            {
                error = "the document has no <" + MainNodeName + "> element";
                return false;
            }
            return true;
        }
        catch (XmlException ex)
        {
            error = ex.Message;
            return false;
        }
    }
}
