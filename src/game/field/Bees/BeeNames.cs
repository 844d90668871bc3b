/*
 * Looks up a display name by place on the planet, 0 to 18 for the kinds and 19 for the boss, so a
 * caller holding a Mars kind must first subtract 19. Earth's names depend on the language; those
 * of Mars are the same in all.
 */
namespace Pellowdrift.Game;

public static class BeeNames
{
    /// <summary>The column of a planet's boss.</summary>
    public const int Boss = BeeKinds.CountOfBees;

    /// <summary>
    /// Language picks the row, so the rows must stay in the order of the language numbers. Each
    /// needs 20 names, the boss last; a shorter one would throw as soon as a missing index is asked
    /// for.
    /// </summary>
    private static readonly string[][] Earth =
    [
        [
            "Детва", "Пчела", "Пчелиус", "Репчёлус", "Репчёлиус", "Урпчел", "Пчёлор",
            "Лапчелор", "Крылопчёл", "Репчелокрыл", "Крылопузер", "Пузокрыл", "Репузокрылиус", "Пчейлорус",
            "Репчейлорхвост", "Жалопчёл", "Жалолапчер", "Лапопчелус", "Пчелоубиецус", "Королева",
        ],
        [
            "Detva", "Bee", "Pchelius", "Repchelius", "Repchelius", "Urpchel", "Pchelor",
            "Lapchelor", "Krylopchol", "Repchelokryl", "Krylopuser", "Puzokryl", "Rezukokrylius", "Pchalorus",
            "Repcheilorhvost", "Zhalopchol", "Zhalolapcher", "Lapopchelus", "Pcheloubietsus", "Queen",
        ],
        [
            "Detva", "Biene", "Pchelius", "Repchelius", "Repchelius", "Urpchel", "Kartoffel",
            "Lapchelor", "Krylopchol", "Repchelokryl", "Krylopuser", "Puzokryl", "Rezukokrylius", "Pcharorus",
            "Repcheilorhvost", "Zhalopchol", "Zhalolapcher", "Lapopchelus", "Pcheloubietsus", "Die Kuonigin",
        ],
        [
            "Detva", "Abeja", "Pchelius", "Repchelius", "Repchelius", "Urpchel", "Pchelor",
            "Lapchelor", "Krylopchol", "Repchelokryl", "Krylopuser", "Puzokryl", "Rezukokrylius", " Phalorus",
            " Repcheilorhvost", " Zhalopchol", " Zhalolapcher", " Lapopchelus", " Pcheloubietsus", "La reina",
        ],
    ];

    /// <summary>
    /// Kind 37 has index 18 and reads "DDR"; the boss, at 19, reads "T-1000".
    /// </summary>
    private static readonly string[] Mars =
    [
        "K-10", "T-13.0", "Z-11", "K100", "UY", "AI RTX", "RT mod 0", "Qer32", "ZenQ", "T-100",
        "Qsf", "GG-71", "63421.Z", "I:3U", "ZzEeR", "FFzR", "141110", "Z-44", "DDR", "T-1000",
    ];

    /// <param name="index">The kind's place on its planet, or <see cref="Boss"/>.</param>
    public static string BeesName(this Localization texts, int index, bool mars = false) =>
        mars ? Mars[index] : Earth[texts.Language][index];
}
