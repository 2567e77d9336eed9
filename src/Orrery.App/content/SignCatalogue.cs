using Orrery.App.Core;

namespace Orrery.App.Content;

/// Fills the catalogue's twelve entries from the shipped sign data and the drawn pictures.
internal static class SignCatalogue
{
    public static SignBase[] Build(bool withPictures = true) =>
        ShippedContent.Signs.Select((entry, id) => new SignBase
        {
            signName = entry.signName,
            angle = entry.angle,
            signCharacteristicsHeader = entry.signCharacteristicsHeader,
            signCharacteristics = entry.signCharacteristics,
            signImage = withPictures ? ZodiacPictures.SignPicture(id) : null,
        }).ToArray();
}
