/*
 * Maps each listed customer type to the look that ClientTemplate.Build reads when it assembles a
 * model: head skin, cloth colours, headpiece and head tint. Build indexes the table directly, so a
 * type without an entry throws there instead of falling back to a default.
 */
using Anvilory.Game.Core.Clients;


namespace Anvilory.Game.Content.Shop;

/// <summary>What sets a customer type apart: its drawn head, clothes and a headpiece.</summary>
internal sealed record ClientLook(EmotionalHeadSkinType Skin, Color Tunic, Color Trousers, ClientHeadpiece Headpiece, Color HeadTint)
{
    /// <summary>
    /// Several types share a head skin, such as Maiden for WomanDefault and WomanHorned, and are
    /// told apart by clothes and headpiece. The skin must also have a name in
    /// EmotionalHeads.SkinNames. White leaves the drawn head untinted; only ManAlien uses another
    /// tint.
    /// </summary>
    public static readonly IReadOnlyDictionary<ClientType, ClientLook> ByType = new Dictionary<ClientType, ClientLook>
    {
        [ClientType.WomanDefault] = new(EmotionalHeadSkinType.Maiden, ShopParts.Hex(0xFF6F91), ShopParts.Hex(0x7A4FD6), ClientHeadpiece.None, Color.White),
        [ClientType.ManDefault] = new(EmotionalHeadSkinType.Warrior, ShopParts.Hex(0x3D8BFF), ShopParts.Hex(0x5B4636), ClientHeadpiece.None, Color.White),
        [ClientType.WomanMasked] = new(EmotionalHeadSkinType.Neko, ShopParts.Hex(0x2E2E48), ShopParts.Hex(0xE0445A), ClientHeadpiece.Mask, Color.White),
        [ClientType.ManMasked] = new(EmotionalHeadSkinType.Sorcerer, ShopParts.Hex(0x37474F), ShopParts.Hex(0x263238), ClientHeadpiece.Mask, Color.White),
        [ClientType.WomanHorned] = new(EmotionalHeadSkinType.Maiden, ShopParts.Hex(0xB03AC9), ShopParts.Hex(0x2D2A5E), ClientHeadpiece.Horns, Color.White),
        [ClientType.ManHorned] = new(EmotionalHeadSkinType.Thunderer, ShopParts.Hex(0xD8432E), ShopParts.Hex(0x3E2723), ClientHeadpiece.Horns, Color.White),
        [ClientType.ManAlien] = new(EmotionalHeadSkinType.Sorcerer, ShopParts.Hex(0x26C6A2), ShopParts.Hex(0x4A3F8F), ClientHeadpiece.Antennae, new Color(0.62f, 1f, 0.62f, 1f)),
        [ClientType.ManViking] = new(EmotionalHeadSkinType.Thunderer, ShopParts.Hex(0x8D6E63), ShopParts.Hex(0x3949AB), ClientHeadpiece.Helmet, Color.White),
        [ClientType.WomanRabbit] = new(EmotionalHeadSkinType.Neko, ShopParts.Hex(0xFFB74D), ShopParts.Hex(0x8E5BD6), ClientHeadpiece.Ears, Color.White),
        [ClientType.ManHunter] = new(EmotionalHeadSkinType.Archer, ShopParts.Hex(0x43A047), ShopParts.Hex(0x6D4C41), ClientHeadpiece.Hat, Color.White),
    };
}

/// <summary>
/// AddHeadpiece has a case for each value but None, which adds no parts. A new value stays
/// invisible until it gets a case there.
/// </summary>
internal enum ClientHeadpiece
{
    None,
    Mask,
    Horns,
    Antennae,
    Helmet,
    Ears,
    Hat,
}
