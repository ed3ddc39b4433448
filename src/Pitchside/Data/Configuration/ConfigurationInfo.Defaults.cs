/*
 * Builds the default chests, decks and celebrities that the record's field initialisers ask for.
 * The methods are static because an initialiser cannot call an instance method. Each new record
 * runs them again and so gets objects of its own, which can be changed without touching another
 * record's defaults.
 */
namespace Pitchside.Data.Configuration;

/// <summary>The built-in lists of the balancing record: chests, card decks and celebrities.</summary>
public sealed partial class ConfigurationInfo
{
    /// <summary>
    /// Order matters, since chests are looked up by index; a new kind belongs at the end.
    /// </summary>
    private static List<ChestInfo> DefaultChests() =>
    [
        Chest("Small", 900, 0.3f, 5, 16, 0.2f, 600),
        Chest("Medium", 2700, 0.5f, 15, 41, 0.35f, 1800),
        Chest("Big", 7200, 0.8f, 40, 101, 0.5f, 3600),
    ];

    private static ChestInfo Chest(string name, int mpsSeconds, float goldChance, int goldMin, int goldMax, float doubleChance, int doubleSeconds) =>
        new()
        {
            chestName = name,
            mpsTimeMultiplier = mpsSeconds,
            premiumCurrencyChance = goldChance,
            premiumCurrencyAmountMin = goldMin,
            premiumCurrencyAmountMax = goldMax,
            doubleResourcesChance = doubleChance,
            doubleResourcesTime = doubleSeconds,
        };

    // The controller record starts on deck 1, so two decks ship; no rule of the game reads their cards yet.
    private static CardData[] DefaultCardDecks() => [Deck("Classic"), Deck("Modern")];

    /// <summary>
    /// Card ids restart at 0 in each deck, so an id identifies a card only together with its deck.
    /// </summary>
    private static CardData Deck(string setName)
    {
        // The length of this list sets the deck's size, here six cards.
        var positions = new[] { PlayerPosition.GOALKEEPER, PlayerPosition.DEFENDER, PlayerPosition.DEFENDER, PlayerPosition.MIDFIELDER, PlayerPosition.MIDFIELDER, PlayerPosition.FORWARD };
        var cards = new CardInfo[positions.Length];
        for (var i = 0; i < cards.Length; i++)
        {
            // Attack rises as defence falls, always adding up to 50: the goalkeeper at index 0 has
            // 10 and 40, the forward at index 5 has 35 and 15. Names, shirt numbers and portraits
            // count from 1, ids from 0.
            cards[i] = new CardInfo
            {
                name = $"{setName} {i + 1}",
                id = i,
                avatar = $"Cards/{setName}{i + 1}",
                position = positions[i],
                set = CardSet.COMMON,
                number = i + 1,
                baseAttack = 10 + (i * 5),
                baseDefense = 40 - (i * 5),
            };
        }

        // The common count equals the total because every card above is COMMON. The set's ids are
        // written out by hand, so they must be extended when a position is added.
        return new CardData
        {
            totalCardCount = cards.Length,
            commonCardCount = cards.Length,
            setCount = 1,
            cards = cards,
            setInfos = [new SetInfo { setName = setName, ids = [0, 1, 2, 3, 4, 5], completionBonus = 10, formation = Formation.F442 }],
        };
    }

    /// <summary>
    /// Ids follow the list positions and the required stars rise with them.
    /// </summary>
    private static GatchaData[] DefaultCelebrities() =>
    [
        Celebrity("Albert Voss", 0, 2000, 10, GatchaBenefitType.MPS),
        Celebrity("Ines Okarro", 1, 6000, 10, GatchaBenefitType.TEAMPOWER),
        Celebrity("Rory Calloway", 2, 15000, 15, GatchaBenefitType.MPS),
        Celebrity("Dev Marchetti", 3, 30000, 15, GatchaBenefitType.TEAMPOWER),
        Celebrity("Zara Quill", 4, 60000, 20, GatchaBenefitType.MPS),
        Celebrity("Leon Castellane", 5, 120000, 20, GatchaBenefitType.TEAMPOWER),
        Celebrity("Kwame Holloway", 6, 250000, 25, GatchaBenefitType.MPS),
        Celebrity("Lady Margot Ashworth", 7, 500000, 30, GatchaBenefitType.TEAMPOWER),
    ];

    /// <summary>
    /// The portrait name comes from the id, so id 3 needs the resource Celebrities/Celebrity3, and
    /// renumbering a celebrity changes its picture.
    /// </summary>
    private static GatchaData Celebrity(string name, int id, double stars, float percent, GatchaBenefitType benefit) =>
        new()
        {
            gatchaName = name,
            gatchaId = id,
            ruleAmount = stars,
            benefitAmount = percent,
            avatar = $"Celebrities/Celebrity{id}",
            benefitType = benefit,
            collectionRule = GatchaCollectionRule.PROGRESSION,
            gatchaType = GatchaType.CELEBRITY,
        };
}
