/*
 * Maps general letter codes to isolated presentation forms through one list of pairs. The first
 * use of the type creates the list and then the single instance, whose constructor fills it; after
 * that Convert only reads it. The joining tests in PlatformARFixerTool compare against
 * presentation-form codes, not general ones.
 */
namespace Client.CustomerService;

/// <summary>The letters' general codes and their isolated forms, in the order they are searched.</summary>
public sealed class ArabicTable
{
    /// <summary>
    /// Must stay declared above ArabicMapper: static initializers run in the order they are
    /// written, and the constructor started by ArabicMapper already adds to this list. Moved below,
    /// it would still be null at that moment and the type would fail to initialize.
    /// </summary>
    public static readonly List<ArabicMapping> mapList = new();

    /// <summary>The one table, filled once when the type is first used, whichever thread uses it first.</summary>
    public static ArabicTable ArabicMapper { get; } = new();

    /// <summary>
    /// Private, so the pairs are added once; another instance would append them all again to the
    /// shared list.
    /// </summary>
    ArabicTable()
    {
        Add(GeneralArabicLetters.Hamza, IsolatedArabicLetters.Hamza);
        Add(GeneralArabicLetters.Alef, IsolatedArabicLetters.Alef);
        Add(GeneralArabicLetters.AlefHamza, IsolatedArabicLetters.AlefHamza);
        Add(GeneralArabicLetters.WawHamza, IsolatedArabicLetters.WawHamza);
        Add(GeneralArabicLetters.AlefMaksoor, IsolatedArabicLetters.AlefMaksoor);
        // The two enums spell this letter differently, so the pairs have to be matched by hand and
        // not by name.
        Add(GeneralArabicLetters.AlefMagsora, IsolatedArabicLetters.AlefMaksora);
        Add(GeneralArabicLetters.HamzaNabera, IsolatedArabicLetters.HamzaNabera);
        Add(GeneralArabicLetters.Ba, IsolatedArabicLetters.Ba);
        Add(GeneralArabicLetters.Ta, IsolatedArabicLetters.Ta);
        Add(GeneralArabicLetters.Tha2, IsolatedArabicLetters.Tha2);
        Add(GeneralArabicLetters.Jeem, IsolatedArabicLetters.Jeem);
        Add(GeneralArabicLetters.H7aa, IsolatedArabicLetters.H7aa);
        Add(GeneralArabicLetters.Khaa2, IsolatedArabicLetters.Khaa2);
        Add(GeneralArabicLetters.Dal, IsolatedArabicLetters.Dal);
        Add(GeneralArabicLetters.Thal, IsolatedArabicLetters.Thal);
        Add(GeneralArabicLetters.Ra2, IsolatedArabicLetters.Ra2);
        Add(GeneralArabicLetters.Zeen, IsolatedArabicLetters.Zeen);
        Add(GeneralArabicLetters.Seen, IsolatedArabicLetters.Seen);
        Add(GeneralArabicLetters.Sheen, IsolatedArabicLetters.Sheen);
        Add(GeneralArabicLetters.S9a, IsolatedArabicLetters.S9a);
        Add(GeneralArabicLetters.Dha, IsolatedArabicLetters.Dha);
        Add(GeneralArabicLetters.T6a, IsolatedArabicLetters.T6a);
        Add(GeneralArabicLetters.T6ha, IsolatedArabicLetters.T6ha);
        Add(GeneralArabicLetters.Ain, IsolatedArabicLetters.Ain);
        Add(GeneralArabicLetters.Gain, IsolatedArabicLetters.Gain);
        Add(GeneralArabicLetters.Fa, IsolatedArabicLetters.Fa);
        Add(GeneralArabicLetters.Gaf, IsolatedArabicLetters.Gaf);
        Add(GeneralArabicLetters.Kaf, IsolatedArabicLetters.Kaf);
        Add(GeneralArabicLetters.Lam, IsolatedArabicLetters.Lam);
        Add(GeneralArabicLetters.Meem, IsolatedArabicLetters.Meem);
        Add(GeneralArabicLetters.Noon, IsolatedArabicLetters.Noon);
        Add(GeneralArabicLetters.Ha, IsolatedArabicLetters.Ha);
        Add(GeneralArabicLetters.Waw, IsolatedArabicLetters.Waw);
        Add(GeneralArabicLetters.Ya, IsolatedArabicLetters.Ya);
        Add(GeneralArabicLetters.AlefMad, IsolatedArabicLetters.AlefMad);
        Add(GeneralArabicLetters.TaMarboota, IsolatedArabicLetters.TaMarboota);
        Add(GeneralArabicLetters.PersianPe, IsolatedArabicLetters.PersianPe);
        Add(GeneralArabicLetters.PersianChe, IsolatedArabicLetters.PersianChe);
        Add(GeneralArabicLetters.PersianZe, IsolatedArabicLetters.PersianZe);
        Add(GeneralArabicLetters.PersianGaf, IsolatedArabicLetters.PersianGaf);
        Add(GeneralArabicLetters.PersianGaf2, IsolatedArabicLetters.PersianGaf2);
        Add(GeneralArabicLetters.PersianYeh, IsolatedArabicLetters.PersianYeh);
    }

    /// <summary>
    /// Stores both enum values as plain ints, so Convert can compare them with a character's code
    /// without casting.
    /// </summary>
    static void Add(GeneralArabicLetters from, IsolatedArabicLetters to) => mapList.Add(new ArabicMapping((int)from, (int)to));

    /// <summary>The isolated form of a known letter; any other code as it is.</summary>
    public int Convert(int code)
    {
        // Searches from the front and the first match wins, so a later pair with the same source
        // code would have no effect. Ba, for example, is the eighth pair and is found after at
        // most eight comparisons. Changing the list during a search would make the loop throw.
        foreach (ArabicMapping mapping in mapList)
            if (mapping.from == code) return mapping.to;
        // Codes without a pair, such as those of letters already converted, cost a walk through
        // the whole list.
        return code;
    }
}
