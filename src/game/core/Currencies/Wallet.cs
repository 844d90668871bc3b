namespace Pellowdrift.Game;

/// <summary>
/// The four balances and their labels on the top bar. Every change is stored at once. A spender checks the balance first;
/// a balance stops at 0 and at the largest float. They are kept in double precision, so that the smallest credit still counts on
/// the largest balance.
/// </summary>
public sealed class Wallet(GameController game) : Feature(game)
{
    /// <summary>Honey.</summary>
    public double MainResources { get; private set; }

    public double Amber { get; private set; }
    public double Scrap { get; private set; }
    public double BitCoine { get; private set; }

    public SceneObject AmberIcon { get; private set; } = null!;
    public SceneObject UpButtonAmber { get; private set; } = null!;
    public Text UpHps { get; private set; } = null!;

    /// <summary>Honey on Earth, scrap on Mars.</summary>
    private Text UpHoney { get; set; } = null!;

    /// <summary>Amber on Earth, bit-coins on Mars.</summary>
    private Text UpAmber { get; set; } = null!;

    public void UpCache()
    {
        AmberIcon = Obj("AmberIconUI");
        UpButtonAmber = Obj("AddAmberButton");
        UpHoney = Label("HoneyText");
        UpAmber = Label("AmberText");
        UpHps = Label("UIHPS");
    }

    public void Load()
    {
        MainResources = SaL.D(SaveKeys.Res);
        Amber = SaL.D(SaveKeys.Amb);
        Scrap = SaL.D(SaveKeys.Scrap);
        BitCoine = SaL.D(SaveKeys.BitCoine);
    }

    public void SetHoney(double value)
    {
        MainResources = Store(SaveKeys.Res, value, MainResources);
        ShowSoftBalance();
    }

    public void EditHoney(double count) => SetHoney(MainResources + count);

    public void EditScrap(double count)
    {
        Scrap = Store(SaveKeys.Scrap, Scrap + count, Scrap);
        ShowSoftBalance();
    }

    public void EditAmber(double count)
    {
        Amber = Store(SaveKeys.Amb, Amber + count, Amber);
        ShowBalances();
        GC.Cloud.SaveData();
    }

    public void EditBitCoine(double value)
    {
        BitCoine = Store(SaveKeys.BitCoine, BitCoine + value, BitCoine);
        ShowBalances();
        GC.Cloud.SaveData();
    }

    /// <summary>Credits what a tap on the Mars boss is worth: its level.</summary>
    public float EditBitCoine()
    {
        float amount = GC.Bosses.BossMarsLvl;
        EditBitCoine(amount);
        return amount;
    }

    public bool Covers(Currency currency, float price) => price <= currency switch
    {
        Currency.Honey => MainResources,
        Currency.Amber => Amber,
        Currency.Scrap => Scrap,
        _ => BitCoine,
    };

    public void Edit(Currency currency, double count)
    {
        Action<double> edit = currency switch
        {
            Currency.Honey => EditHoney,
            Currency.Amber => EditAmber,
            Currency.Scrap => EditScrap,
            _ => EditBitCoine,
        };
        edit(count);
    }

    /// <summary>Takes the price, or tells the player that there is too little.</summary>
    public bool PayOrTell(Currency currency, float price)
    {
        if (!Covers(currency, price))
        {
            TellNotEnough(currency);
            return false;
        }

        Edit(currency, -price);
        return true;
    }

    /// <summary>Asks before a premium currency is spent on <paramref name="goods"/>.</summary>
    public void AskToPay(Currency currency, float price, string goods, Action paid)
    {
        if (!Covers(currency, price))
        {
            TellNotEnough(currency);
            return;
        }

        string question = Local(
            $"{Texts[Txt.BuyQuestion57]} {Styles.Highlight}{goods}</color> {Texts[Txt.BuyFor58]} {price} {NameOf(currency)}?");
        Ask(question, () =>
        {
            if (PayOrTell(currency, price))
                paid();
        });
    }

    public void ShowBalances()
    {
        ShowSoftBalance();
        Numbers.UpSet(UpAmber, (float)(GC.Planets.OnMars ? BitCoine : Amber));
    }

    protected internal override void OnLanguageChanged() => ShowBalances();

    private string NameOf(Currency currency) => Texts[currency switch
    {
        Currency.Honey => Txt.Honey59,
        Currency.Amber => Txt.Amber60,
        Currency.Scrap => Txt.Scrap142,
        _ => Txt.BitCoins141,
    }];

    private void TellNotEnough(Currency currency) => Tell($"{Texts[Txt.NotEnough61]} {NameOf(currency)}");

    private void ShowSoftBalance() => Numbers.UpSet(UpHoney, (float)(GC.Planets.OnMars ? Scrap : MainResources));

    private double Store(string key, double value, double previous)
    {
        double balance = double.IsNaN(value) ? previous : Math.Clamp(value, 0, float.MaxValue);
        SaL.D(key, balance);
        return balance;
    }
}
