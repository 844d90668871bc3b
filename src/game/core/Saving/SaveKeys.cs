/*
 * Holds the names under which progress is saved, as constants for single values and as methods for
 * values that repeat by kind, slot, rank or size. The methods append the number to a fixed prefix,
 * without padding, so the same number must be passed when saving and when loading. A new key needs
 * a text that no constant has and no method can produce, or two values would share one name.
 */
namespace Pellowdrift.Game;

/// <summary>Every key of the saved progress. The texts, misspellings and all, are in players' saves and cannot change.</summary>
public static class SaveKeys
{
    /// <summary>
    /// The constant's name and its text often differ, in case or in spelling, so nameof cannot
    /// replace the literal: here it would give "NewGame" and miss the saved "newgame".
    /// </summary>
    public const string NewGame = "newgame";
    public const string CloudSavesLoding = "cloudsavesloding";
    public const string LoadedSave = "LoadedSave";
    public const string InfoAboutSaves = "InfoAboutSaves";
    public const string Language = "Language";
    public const string WindowChooseLanguage1 = "WindowChooseLanguage1";
    public const string Music = "Music";
    public const string Sound = "Sound";
    /// <summary>
    /// The "3.0" is part of the key's text. The Mars key below carries no such ending.
    /// </summary>
    public const string TrainingStatus = "TrainingStatus3.0";
    public const string TrainingStatusMars = "TrainingStatusMars";

    public const string Res = "Res";
    public const string Amb = "Amb";
    public const string Scrap = "Scrap";
    public const string BitCoine = "BitCoine";
    /// <summary>
    /// The three keys ending in "Long" are separate from CurrentExp below: "CurrentExpLong" and
    /// "CurrentExp" name two different entries.
    /// </summary>
    public const string CurrentExpLong = "CurrentExpLong";
    public const string NextLvlExpLong = "NextLvlExpLong";
    public const string CurrentLvlLong = "CurrentLvlLong";
    public const string CurrentExp = "CurrentExp";
    public const string SSExp = "SSExp";
    public const string SSAmber = "SSAmber";
    public const string SSTimeSkip = "SSTimeSkip";

    public const string Bees = "Bees";
    public const string OpennedBees = "OpennedBees";
    public const string AnalyticsDumpsQueen = "AnalyticsDumpsQueen";
    public const string Hives = "Hives";
    public const string GoldHives = "GoldHives";
    public const string Buffs = "Buffs";
    public const string DontMove = "DontMove";
    public const string FlowerColor = "FlowerColor";
    public const string BeeBossPower = "BeeBossPower";
    public const string BossMarsLvl = "BossMarsLvl";
    public const string ButtonSpawn = "ButtonSpawn";
    public const string SpoilerMarsOpen = "SpoilerMarsOpen";
    /// <summary>
    /// The text begins with a small letter, unlike the "Booster" prefix of the numbered card keys
    /// below.
    /// </summary>
    public const string BoostersCounter = "boostersCounter";

    public const string Upgrades = "Upgrades";
    public const string UpgradeBoughtRes = "UpgradeBoughtRes";
    public const string UpgradeBoughtAmb = "UpgradeBoughtAmb";
    public const string MarsUpgrades = "MarsUpgrades";
    public const string UpgradeBoughtMarsRes = "UpgradeBoughtMarsRes";
    /// <summary>
    /// The text lacks the "t" that "UpgradeBoughtMarsRes" has, so it cannot be derived from its
    /// neighbour by swapping the ending.
    /// </summary>
    public const string UpgradeBoughMarsAmb = "UpgradeBoughMarsAmb";
    public const string TimeBuff = "TimeBuff";
    public const string TimeMarsBuff = "TimeMarsBuff";
    public const string BeeBoughtRes = "BeeBoughtRes";
    public const string BeeBoughtAmb = "BeeBoughtAmb";
    public const string VideoBee = "videoBee";

    public const string AltarHoneyPower = "AltarHoneyPower";
    public const string AnalyticsDumpsRestart = "AnalyticsDumpsRestart";
    public const string ChaosHoney = "ChaosHoney";
    public const string Runes = "Runes";
    /// <summary>
    /// Chips, ChipsCount and ChipsPower are three entries of their own, though the first text is
    /// the beginning of the other two.
    /// </summary>
    public const string Chips = "Chips";
    public const string ChipsCount = "ChipsCount";
    public const string ChipsPower = "ChipsPower";

    public const string NoAds = "noads";
    public const string X2Res = "x2res";
    /// <summary>
    /// Only the "M" is a capital here: the text is "Mars" put before "x2res", the Earth key's text.
    /// </summary>
    public const string MarsX2Res = "Marsx2res";
    public const string Mult = "mult";
    public const string QueensSalesShow = "QueensSalesShow";
    public const string QueensSet = "QueensSet";
    public const string Sales = "Sales";
    public const string SuperSalesTime = "SuperSalesTime";

    public const string FirstGift = "FirstGift";
    public const string SSCardPiece = "SSCardPiece";
    public const string QuestUsed = "QuestUsed";
    public const string MegaQuests = "MegaQuests";
    public const string TargetQuestBee = "TargetQuestBee";
    public const string TimeRewards = "TimeRewards";
    public const string TimeMarsRewards = "TimeMarsRewards";
    public const string LootingOffline = "LootingOffline";
    public const string TimeChestRewards = "TimeChestRewards";

    public const string LoginID = "LoginID";
    public const string LeaderboardName = "LeaderboardName";
    public const string Season2 = "season2";
    public const string RatingAlarm = "RatingAlarm";
    public const string FBID = "FBID";
    public const string IrlName = "IrlName";
    public const string AskReview = "AskReview";
    public const string FirstNotofication = "FirstNotofication";

    /// <summary>
    /// FlowerHelp(3) gives "FlowerHelp3"; the colour is not checked against any range.
    /// </summary>
    public static string FlowerHelp(int colour) => $"FlowerHelp{colour}";

    public static string Booster(int card) => $"Booster{card}";

    /// <summary>
    /// The word "Level" keeps this apart from Booster: card 4 has both "Booster4" and
    /// "BoosterLevel4".
    /// </summary>
    public static string BoosterLevel(int card) => $"BoosterLevel{card}";

    /// <summary>
    /// The hat and glasses keys put an underscore before the number, which the flower and booster
    /// keys do not: kind 2 gives "BeeCustomedHat_2".
    /// </summary>
    public static string BeeCustomedHat(int kind) => $"BeeCustomedHat_{kind}";

    public static string BeeCustomedGlasses(int kind) => $"BeeCustomedGlasses_{kind}";

    public static string CustomBought(int item) => $"Custom_Bought_{item}";

    /// <param name="size">1 to 5.</param>
    public static string AmberPack(int size) => $"amber{size}";

    /// <param name="size">1 to 5.</param>
    public static string MarsAmberPack(int size) => $"Marsamber{size}";

    /// <summary>
    /// Shares its rank with SSChest, so rank 1 has two entries, "Chest1" and "SSChest1".
    /// </summary>
    public static string Chest(int rank) => $"Chest{rank}";

    /// <summary>The prizes that an opened chest has yet to give.</summary>
    public static string SSChest(int rank) => $"SSChest{rank}";

    /// <summary>
    /// A quest slot is spread over six entries, from QuestId to QuestTime, tied together only by
    /// the slot number. Slot 2 uses "QuestId2", "QuestTask2" and so on, so code that moves or
    /// clears a slot has to treat all six alike.
    /// </summary>
    public static string QuestId(int slot) => $"QuestId{slot}";

    public static string QuestTask(int slot) => $"QuestTask{slot}";

    public static string QuestType(int slot) => $"QuestType{slot}";

    public static string QuestProgress(int slot) => $"QuestProgress{slot}";

    public static string QuestPause(int slot) => $"QuestPause{slot}";

    public static string QuestTime(int slot) => $"QuestTime{slot}";
}
