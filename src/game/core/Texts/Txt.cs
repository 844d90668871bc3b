namespace Pellowdrift.Game;

/// <summary>The numbered texts. A member's value is its zero-based line in the language files.</summary>
public enum Txt
{
    /// <summary>Follows an amount of honey, directly on the top bar and after a blank in the shop.</summary>
    PerSecond0 = 0,

    ShopTitle1 = 1,
    UpgradesTitle2 = 2,

    /// <summary>Title of both pack windows and of the Mars bee list.</summary>
    DepotTitle3 = 3,

    AltarTitle4 = 4,
    Yes5 = 5,
    No6 = 6,
    Ok7 = 7,
    IncomeBoostName8 = 8,
    IncomeBoostInfo9 = 9,
    HiveSpawnName10 = 10,

    /// <summary>Followed by the current and the next value, in seconds.</summary>
    HiveSpawnInfo11 = 11,

    OfflineStorageName12 = 12,

    /// <summary>Followed by the current and the next value, in hours.</summary>
    OfflineStorageInfo13 = 13,

    /// <summary>Follows a number without a blank.</summary>
    SecondsUnit14 = 14,

    /// <summary>Follows a number, with or without a blank.</summary>
    HoursUnit15 = 15,

    LuckyBeeName16 = 16,

    /// <summary>Followed by the current and the next percentage.</summary>
    LuckyBeeInfo17 = 17,

    FlowerGrowthName18 = 18,

    /// <summary>Followed by the current and the next value, in seconds.</summary>
    FlowerGrowthInfo19 = 19,

    BeeBuffPowerName20 = 20,
    BeeBuffPowerInfo21 = 21,
    MagnetName22 = 22,

    /// <summary>Followed by the current and the next value, in seconds.</summary>
    MagnetInfo23 = 23,

    /// <summary>Rune k has its name at 24 + 2k and its description at 25 + 2k.</summary>
    RuneIncomeName24 = 24,

    RuneIncomeInfo25 = 25,
    RuneFlowerName26 = 26,
    RuneFlowerInfo27 = 27,
    RuneBeeBuffName28 = 28,
    RuneBeeBuffInfo29 = 29,
    RuneHiveBeeName30 = 30,
    RuneHiveBeeInfo31 = 31,
    RuneDoubleDropName32 = 32,
    RuneDoubleDropInfo33 = 33,
    RuneBossHoneyName34 = 34,
    RuneBossHoneyInfo35 = 35,
    OfflineInfo36 = 36,

    /// <summary>Followed by a blank, the amount, a blank and text 0 (Earth) or 142 (Mars).</summary>
    BeeIncome39 = 39,

    PackDoubleIncomeName42 = 42,
    PackDoubleIncomeInfo43 = 43,
    PackDoubleHoneyName44 = 44,
    PackDoubleHoneyInfo45 = 45,

    /// <summary>Follows "1 " in the video pack.</summary>
    AmberSingular46 = 46,

    PackVideoName47 = 47,
    PackAmberTinyName48 = 48,

    /// <summary>Followed by a blank, the amount, a blank and text 46 or 50.</summary>
    PackContains49 = 49,

    /// <summary>Follows the amount of an amber pack.</summary>
    AmberPlural50 = 50,

    PackAmberSmallName51 = 51,
    PackAmberMediumName52 = 52,
    PackAmberLargeName53 = 53,
    PackAmberHugeName54 = 54,
    PackNoAdsName55 = 55,
    PackNoAdsInfo56 = 56,

    /// <summary>Opens the question: this, the name, text 58, the price, the currency and "?".</summary>
    BuyQuestion57 = 57,

    /// <summary>Stands between the name and the price in the question of text 57.</summary>
    BuyFor58 = 58,

    /// <summary>Follows an amount or text 61.</summary>
    Honey59 = 59,

    /// <summary>Follows an amount or text 61.</summary>
    Amber60 = 60,

    /// <summary>Followed by a blank and text 59, 60, 141 or 142.</summary>
    NotEnough61 = 61,

    MaxLevelReached62 = 62,

    /// <summary>Asked on both planets.</summary>
    RestartQuestion63 = 63,

    /// <summary>{0} is text 65 or 66, {1} the price in chaos honey.</summary>
    RuneQuestion64 = 64,

    /// <summary>Fills {0} of text 64.</summary>
    RuneVerbUpgrade65 = 65,

    /// <summary>Fills {0} of text 64.</summary>
    RuneVerbUnlock66 = 66,

    NotEnoughChaosHoney67 = 67,
    DiscoveryHeader68 = 68,
    DiscoveryInfo69 = 69,
    LocationFull70 = 70,
    RuneLocked71 = 71,
    VideoAmberGranted74 = 74,
    VideoBeeGranted75 = 75,
    QuitQuestion76 = 76,
    AltarHelp77 = 77,
    PackSpareName78 = 78,
    PackSpareInfo79 = 79,
    VideoBoostGranted80 = 80,
    SettingsTitle81 = 81,
    Sound82 = 82,
    Music83 = 83,

    /// <summary>The language's own name.</summary>
    LanguageButton84 = 84,

    LanguageLabel85 = 85,

    /// <summary>Follows a number and a blank.</summary>
    Thousands86 = 86,

    /// <summary>Follows a number and a blank.</summary>
    Millions87 = 87,

    /// <summary>Follows a number and a blank.</summary>
    Billions88 = 88,

    /// <summary>{0} is the queen's power, 1 or 2.</summary>
    QueenPower89 = 89,

    QueenReady90 = 90,
    EarthRestarted92 = 92,

    /// <summary>Followed by a blank, the amount, a blank and text 59.</summary>
    TimeSkipEarned93 = 93,

    /// <summary>Followed by a blank and the number of chests in brackets.</summary>
    ChestOpen94 = 94,

    RateGame102 = 102,
    MoreGames103 = 103,
    VideoChestGranted104 = 104,
    HelpMore105 = 105,
    AltarHelpMore106 = 106,

    /// <summary>Follows an amount of scrap without a blank.</summary>
    ScrapPerSecond107 = 107,

    /// <summary>Followed by a line feed and the store link.</summary>
    ShareMessage108 = 108,

    /// <summary>Followed by a line feed and the store link.</summary>
    ShareScreenshotMessage109 = 109,

    ShareButton110 = 110,
    ShareScreenshotButton111 = 111,
    BookPageBlank112 = 112,
    MarsTutorialSpawn113 = 113,
    MarsTutorialLevelUp114 = 114,
    MarsTutorialScrap115 = 115,
    RatePromptTitle116 = 116,
    RatePromptMessage117 = 117,
    RatePromptButton118 = 118,
    NotEnoughScrap119 = 119,
    MarsLevelUpInfo120 = 120,
    MarsLevelUpCost121 = 121,
    MarsLevelUpButton122 = 122,

    /// <summary>An abbreviation: stands directly before a level or after one.</summary>
    Level123 = 123,

    SpawnCoolingDown124 = 124,
    MarsIncomeBoostName127 = 127,
    MarsIncomeBoostInfo128 = 128,
    ScrapPerClickName129 = 129,

    /// <summary>Followed by the current and the next percentage.</summary>
    ScrapPerClickInfo130 = 130,

    SpawnCooldownName131 = 131,

    /// <summary>Followed by the current and the next value, in seconds.</summary>
    SpawnCooldownInfo132 = 132,

    MarsOfflineStorageName133 = 133,

    /// <summary>Followed by the current and the next value, in seconds.</summary>
    MarsOfflineStorageInfo134 = 134,

    MarsBuffPowerName135 = 135,
    MarsBuffPowerInfo136 = 136,
    CrystalGrowthName137 = 137,

    /// <summary>Followed by the current and the next value, in seconds.</summary>
    CrystalGrowthInfo138 = 138,

    /// <summary>Follows an amount or text 61, and fills texts 147 to 154.</summary>
    BitCoins141 = 141,

    /// <summary>Follows an amount or text 61.</summary>
    Scrap142 = 142,

    MarsPackDoubleIncomeName143 = 143,
    MarsPackDoubleIncomeInfo144 = 144,
    MarsPackDoubleScrapName145 = 145,
    MarsPackDoubleScrapInfo146 = 146,

    /// <summary>{0} is text 141.</summary>
    MarsPackVideoName147 = 147,

    /// <summary>{0} is the amount, {1} text 141.</summary>
    MarsPackContains148 = 148,

    /// <summary>{0} is text 141.</summary>
    MarsPackTinyName149 = 149,

    /// <summary>{0} is text 141.</summary>
    MarsPackSmallName150 = 150,

    /// <summary>{0} is text 141.</summary>
    MarsPackMediumName151 = 151,

    /// <summary>{0} is text 141.</summary>
    MarsPackLargeName152 = 152,

    /// <summary>{0} is text 141.</summary>
    MarsPackHugeName153 = 153,

    /// <summary>{0} is the amount, {1} text 141.</summary>
    VideoBitCoinsGranted154 = 154,

    BundleTitle155 = 155,
    BundleEndsIn156 = 156,
    BundleBonus157 = 157,
    BundleTake158 = 158,

    /// <summary>Module i has its name at 159 + i and its description at 167 + i.</summary>
    ModuleSpawnCooldownName159 = 159,

    ModuleBetterSpawnName160 = 160,
    ModuleScrapClickName161 = 161,
    ModuleMarsIncomeName162 = 162,
    ModuleFreeLevelUpName163 = 163,
    ModuleDoubleSpawnName164 = 164,
    ModuleMarsBuffName165 = 165,
    ModuleBossDropName166 = 166,
    ModuleSpawnCooldownInfo167 = 167,
    ModuleBetterSpawnInfo168 = 168,
    ModuleScrapClickInfo169 = 169,
    ModuleMarsIncomeInfo170 = 170,
    ModuleFreeLevelUpInfo171 = 171,
    ModuleDoubleSpawnInfo172 = 172,
    ModuleMarsBuffInfo173 = 173,
    ModuleBossDropInfo174 = 174,
    ModuleEmptyName175 = 175,
    ModuleEmptyInfo176 = 176,
    ModulesTitle177 = 177,
    ModulesHelp178 = 178,
    ModulesHelpMore179 = 179,
    TimeSkipName180 = 180,

    /// <summary>Followed by the number of hours and text 15.</summary>
    TimeSkipInfo181 = 181,

    /// <summary>{0} is the boss's level, 1 to 4.</summary>
    MarsBossLevel182 = 182,

    MarsBossReady183 = 183,
    MarsRestarted184 = 184,
    PackGranted185 = 185,

    /// <summary>Followed by the amount without a blank.</summary>
    BitCoinsReturned186 = 186,

    /// <summary>{0} is the target, as in every quest text but 195.</summary>
    QuestHoneySpent187 = 187,

    QuestAmberSpent188 = 188,
    QuestBeeTaps189 = 189,
    QuestMerges190 = 190,
    QuestBeesBought191 = 191,
    QuestLocationSwitches192 = 192,
    QuestFlowersUsed193 = 193,
    QuestBossHits194 = 194,

    /// <summary>{0} is the name of the bee to make.</summary>
    QuestTargetBeeMerge195 = 195,

    QuestUpgradesBought196 = 196,
    QuestLevelsGained197 = 197,
    QuestLeaderboardVisits198 = 198,
    QuestChestsOpened199 = 199,
    QuestHivesOpened200 = 200,
    NewLevel201 = 201,
    RatingTitle202 = 202,
    RatingInfo203 = 203,
    BookStatistics204 = 204,
    BookAchievements205 = 205,
    BookSettings206 = 206,
    BookBeekipedia207 = 207,
    QuestsTitle208 = 208,

    /// <summary>{0} is the points earned, {1} the points needed.</summary>
    MegaQuest209 = 209,

    QuestPrize210 = 210,

    /// <summary>Also followed by " x2" on the doubling button of the offline earnings.</summary>
    Collect211 = 211,

    QuestWaiting212 = 212,
    NotEnoughChips213 = 213,
    ConnectionLost214 = 214,

    /// <summary>Also shown when the server turns this version of the game away.</summary>
    ServerTrouble215 = 215,

    /// <summary>Follows the amount and a blank.</summary>
    OfflineHoney216 = 216,

    OfflineTitle217 = 217,
    RateThanks220 = 220,
    QuestReady221 = 221,
    ChestsTitle222 = 222,
    CardsTab223 = 223,

    /// <summary>Rank r is named by 224 + r; two words each, which the chest window sets on two lines.</summary>
    ChestCommon224 = 224,

    ChestRare225 = 225,
    ChestRoyal226 = 226,
    CardsTitle227 = 227,

    /// <summary>Card level n is named by 228 + n.</summary>
    CardCommon228 = 228,

    CardUncommon229 = 229,
    CardRare230 = 230,
    CardEpic231 = 231,
    CardLegendary232 = 232,

    /// <summary>Followed by a blank and a percentage.</summary>
    PrizeHoney233 = 233,

    PrizeCardPiece234 = 234,
    FriendsTitle235 = 235,
    FriendsLoginInfo236 = 236,
    LogIn238 = 238,
    FriendsInfo239 = 239,
    FriendsInvite240 = 240,

    /// <summary>Followed by ":".</summary>
    FriendsIncome241 = 241,

    LogOut242 = 242,
    ReminderStorageFullTitle243 = 243,
    ReminderStorageFullBody244 = 244,
    ReminderMissYouTitle245 = 245,
    ReminderBuzzTitle246 = 246,
    ReminderMergeBody247 = 247,
    ReminderStorageBody248 = 248,
    ReminderVisitBody249 = 249,

    /// <summary>Flower colour c has its name at 250 + c and its effect at 253 + c.</summary>
    FlowerAmberName250 = 250,

    FlowerSpeedName251 = 251,
    FlowerExperienceName252 = 252,
    FlowerAmberEffect253 = 253,
    FlowerSpeedEffect254 = 254,
    FlowerExperienceEffect255 = 255,

    /// <summary>{0} is the flower's name, {1} its effect.</summary>
    FlowerHelp256 = 256,

    MarsInfoTitle257 = 257,
    MarsInfo258 = 258,
    SeasonCongratulations259 = 259,
    SeasonTitle260 = 260,

    /// <summary>{0} is the level reached in the old season.</summary>
    SeasonInfo261 = 261,

    SeasonContinue262 = 262,
    CustomUnlock263 = 263,
    CustomTakeOff264 = 264,
    CustomWear265 = 265,
    CustomCannotAfford266 = 266,
    CloudRestored267 = 267,
    CloudLoadButton268 = 268,
    CloudPreviewTitle269 = 269,
    CloudPreviewInfo270 = 270,
    CloudPreviewCancel271 = 271,
    CloudPreviewRestore272 = 272,
    CloudSaveFound273 = 273,
}
