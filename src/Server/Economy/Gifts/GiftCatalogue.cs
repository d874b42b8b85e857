/*
 * Defines what can be put on a seat and the fixed table of it, with names, prices and whether a
 * gift lasts. The table is built once, each row but the first going through a helper that derives
 * the product id, the place in the family and the lasting flag from the family and number. A
 * request's product id is turned back into its entry by a search through that table.
 */
using Zelvendo.Protocol;
using Zelvendo.Server.Accounts;
using Zelvendo.Server.Core;

namespace Zelvendo.Server.Economy.Gifts;

/// <summary>Something to put on a seat.</summary>
/// <param name="Id">The number of its picture, under which accounts keep it.</param>
/// <param name="ProductId">What requests call it.</param>
/// <param name="Name">What players call it.</param>
/// <param name="Order">Its place among its family.</param>
/// <param name="Chips">Its price, if that is in chips.</param>
/// <param name="Gems">Its price, if that is in gems.</param>
/// <param name="IsLasting">Whether it is owned for a time. Any other stays only until its holder leaves the table.</param>
public sealed record Gift(int Id, string ProductId, Text Name, int Order, int Chips = 0, int Gems = 0, bool IsLasting = false);

/// <summary>
/// The table is read-only and its entries are immutable once built, so it can be read from any
/// thread without taking a turn of the game loop.
/// </summary>
public static class GiftCatalogue
{
    /// <summary>
    /// Short names for the family constants, which keep the rows below readable while the product
    /// ids are still built from the shared protocol values.
    /// </summary>
    private const string Drink = ProductIds.Drinks, Food = ProductIds.Foods, Fun = ProductIds.Fun, Flirt = ProductIds.Flirts;
    /// <summary>
    /// This family also decides whether a gift lasts: a row listed under it is owned for a time,
    /// and a row under another family is not.
    /// </summary>
    private const string Lasting = ProductIds.LastingGifts;

    /// <summary>
    /// Each row gives the picture number first and the place in its family second. Picture numbers
    /// run on through the whole table, while places start again at 1 in each family: Simit is
    /// picture 20 but number 1 of the foods. Accounts keep the picture number, so changing one
    /// would turn a gift already owned into another; changing a place alters the product id that
    /// requests must send. The first row stands for an empty seat and costs nothing; every other
    /// row has a price in chips or in gems, not both.
    /// </summary>
    public static IReadOnlyList<Gift> All { get; } =
    [
        new(Account.NoGift, ProductIds.Of(ProductIds.NoGift), new("Hediye Yok", "No Gift"), Order: 0),

        Of(2, Drink, 1, "Çay", "Tea", chips: 200),
        Of(3, Drink, 2, "Türk Kahvesi", "Turkish Coffee", chips: 250),
        Of(4, Drink, 3, "Ayran", "Ayran", chips: 100),
        Of(5, Drink, 4, "Limonata", "Lemonade", chips: 150),
        Of(6, Drink, 5, "Portakal Suyu", "Orange Juice", chips: 200),
        Of(7, Drink, 6, "Kola", "Cola", chips: 250),
        Of(8, Drink, 7, "Su", "Water", chips: 100),
        Of(9, Drink, 8, "Salep", "Salep", chips: 150),
        Of(10, Drink, 9, "Şalgam", "Turnip Juice", chips: 200),
        Of(11, Drink, 10, "Sıcak Çikolata", "Hot Chocolate", chips: 1000),
        Of(12, Drink, 11, "Milkshake", "Milkshake", chips: 500),
        Of(13, Drink, 12, "Gazoz", "Soda Pop", chips: 150),
        Of(14, Drink, 13, "Bira", "Beer", chips: 1000),
        Of(15, Drink, 14, "Rakı", "Raki", chips: 500),
        Of(16, Drink, 15, "Şarap", "Wine", chips: 750),
        Of(17, Drink, 16, "Viski", "Whisky", gems: 5),
        Of(18, Drink, 17, "Kokteyl", "Cocktail", gems: 2),
        Of(19, Drink, 18, "Şampanya", "Champagne", gems: 3),

        Of(20, Food, 1, "Simit", "Simit", chips: 100),
        Of(21, Food, 2, "Baklava", "Baklava", chips: 500),
        Of(22, Food, 3, "Lokum", "Turkish Delight", chips: 200),
        Of(23, Food, 4, "Döner", "Doner Kebab", chips: 1000),
        Of(24, Food, 5, "Pizza", "Pizza", chips: 500),
        Of(25, Food, 6, "Hamburger", "Hamburger", chips: 750),
        Of(26, Food, 7, "Karpuz", "Watermelon", chips: 200),
        Of(27, Food, 8, "Dondurma", "Ice Cream", chips: 250),
        Of(28, Food, 9, "Pasta", "Cake", chips: 750),
        Of(29, Food, 10, "Patlamış Mısır", "Popcorn", chips: 150),

        Of(30, Fun, 1, "Nazar Boncuğu", "Evil Eye Bead", chips: 200),
        Of(31, Fun, 2, "Tespih", "Prayer Beads", chips: 250),
        Of(32, Fun, 3, "Zar", "Dice", chips: 100),
        Of(33, Fun, 4, "Darbuka", "Goblet Drum", chips: 500),
        Of(34, Fun, 5, "Bağlama", "Baglama", chips: 750),
        Of(35, Fun, 6, "Balon", "Balloons", chips: 250),
        Of(36, Fun, 7, "Futbol Topu", "Football", chips: 100),
        Of(37, Fun, 8, "Lastik Ördek", "Rubber Duck", chips: 150),
        Of(38, Fun, 9, "Domates", "Tomato", chips: 200),
        Of(39, Fun, 10, "Anne Terliği", "Mum's Slipper", chips: 250),
        Of(40, Fun, 11, "Bomba", "Bomb", chips: 750),
        Of(41, Fun, 12, "Mendil", "Tissues", chips: 150),
        Of(42, Fun, 13, "Çalar Saat", "Alarm Clock", chips: 200),
        Of(43, Fun, 14, "Salyangoz", "Snail", chips: 250),
        Of(44, Fun, 15, "Kaplumbağa", "Turtle", chips: 1000),
        Of(45, Fun, 16, "Eşek", "Donkey", chips: 500),
        Of(46, Fun, 17, "Civciv", "Chick", chips: 200),
        Of(47, Fun, 18, "At Nalı", "Horseshoe", chips: 250),
        Of(48, Fun, 19, "Dört Yapraklı Yonca", "Four-Leaf Clover", chips: 100),
        Of(49, Fun, 20, "Komik Gözlük", "Funny Disguise", chips: 150),
        Of(50, Fun, 21, "Fal Küresi", "Crystal Ball", chips: 1000),
        Of(51, Fun, 22, "Havai Fişek", "Firework", chips: 500),

        Of(52, Flirt, 1, "Gül", "Rose", chips: 100),
        Of(53, Flirt, 2, "Lale", "Tulip", chips: 150),
        Of(54, Flirt, 3, "Papatya", "Daisy", chips: 200),
        Of(55, Flirt, 4, "Buket", "Bouquet", chips: 750),
        Of(56, Flirt, 5, "Kalp", "Heart", chips: 100),
        Of(57, Flirt, 6, "Aşk Oku", "Cupid's Arrow", chips: 500),
        Of(58, Flirt, 7, "Kırık Kalp", "Broken Heart", chips: 200),
        Of(59, Flirt, 8, "Öpücük", "Kiss", chips: 250),
        Of(60, Flirt, 9, "Aşk Mektubu", "Love Letter", chips: 100),
        Of(61, Flirt, 10, "Oyuncak Ayı", "Teddy Bear", chips: 750),
        Of(62, Flirt, 11, "Çikolata", "Chocolates", chips: 1000),
        Of(63, Flirt, 12, "Parfüm", "Perfume", gems: 2),
        Of(64, Flirt, 13, "Ruj", "Lipstick", chips: 100),
        Of(65, Flirt, 14, "Mum", "Candle", chips: 150),
        Of(66, Flirt, 15, "Aşk İksiri", "Love Potion", chips: 500),
        Of(67, Flirt, 16, "Muhabbet Kuşları", "Lovebirds", chips: 750),
        Of(68, Flirt, 17, "Tektaş Yüzük", "Diamond Ring", gems: 5),
        Of(69, Flirt, 18, "Aşk Kilidi", "Love Lock", chips: 500),

        Of(70, Lasting, 1, "Taç", "Crown", gems: 20),
        Of(71, Lasting, 2, "Kupa", "Trophy", gems: 25),
        Of(72, Lasting, 3, "Külçe Altın", "Gold Bars", gems: 15),
        Of(73, Lasting, 4, "İnci Kolye", "Pearl Necklace", gems: 20),
        Of(74, Lasting, 5, "Altın Saat", "Gold Watch", gems: 25),
        Of(75, Lasting, 6, "Spor Araba", "Sports Car", gems: 50),
        Of(76, Lasting, 7, "Yat", "Yacht", gems: 75),
        Of(77, Lasting, 8, "Özel Jet", "Private Jet", gems: 100),
        Of(78, Lasting, 9, "Yalı", "Mansion", gems: 120),
        Of(79, Lasting, 10, "Kapadokya Balonu", "Hot-Air Balloon", gems: 20),
        Of(80, Lasting, 11, "Van Kedisi", "Van Cat", gems: 25),
        Of(81, Lasting, 12, "Sihirli Lamba", "Magic Lamp", gems: 15),
    ];

    /// <summary>
    /// Searches from the top and compares exactly, case included, so an unknown or null id gives
    /// null. The entry for no gift is found like any other, with both prices zero, so a result that
    /// is not null does not by itself mean something with a price.
    /// </summary>
    public static Gift? Find(string? productId) => All.FirstOrDefault(gift => gift.ProductId == productId);

    /// <summary>
    /// Builds one row; the currency that is not named stays at zero. For example, number 1 of the
    /// lasting family with picture 70 and gems: 20 becomes the Crown with Order 1, Chips 0, Gems 20
    /// and IsLasting true, whereas the Whisky, also priced in gems, is a drink and so does not
    /// last.
    /// </summary>
    private static Gift Of(int id, string family, int number, string turkish, string english, int chips = 0, int gems = 0) =>
        new(id, ProductIds.Of(family, number), new(turkish, english), number, chips, gems, IsLasting: family == Lasting);
}
