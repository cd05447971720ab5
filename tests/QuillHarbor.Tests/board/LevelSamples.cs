/*
 * Supplies repeatable word sets for board tests. Level seeds its own random source, draws a word
 * count and then picks words from the English pool until it has that many different ones, kept in
 * the order drawn. The same seed gives the same level as long as the pool and the order of draws
 * stay unchanged.
 */
using QuillHarbor.Engine.Services.Randomness;

namespace QuillHarbor.Tests.Board;

/// <summary>Word sets shaped like real levels: three to eight everyday words of three to eight letters.</summary>
internal static class LevelSamples
{
    /// <summary>
    /// Picks go by index, so adding, removing or reordering words changes what existing seeds
    /// return. Words such as EERIE and BANANA repeat letters, which one word cannot place in the
    /// same cell.
    /// </summary>
    public static readonly string[] English =
    [
        "CAT", "DOG", "SUN", "SEA", "SKY", "BEE", "EYE", "ANT", "OWL", "PIG", "COW", "HEN", "FOX", "EGG", "TEA",
        "JAM", "PIE", "ICE", "OAK", "ELM", "BAT", "RAT", "EAR", "ARM", "LEG", "TOE", "LIP", "HAT", "CAP", "BAG",
        "TREE", "LEAF", "ROSE", "LILY", "MOON", "STAR", "RAIN", "SNOW", "WIND", "FIRE", "LAKE", "POND", "HILL",
        "ROAD", "DOOR", "WALL", "ROOF", "BOOK", "PAGE", "DESK", "LAMP", "SOAP", "BATH", "BEAR", "DEER", "GOAT",
        "LION", "WOLF", "FISH", "CRAB", "FROG", "DUCK", "SWAN", "BIRD", "NEST", "SEED", "CORN", "RICE", "MILK",
        "CAKE", "SALT", "MEAT", "PEAR", "PLUM", "LIME", "KIWI", "BEAN", "SHOE", "SOCK", "COAT", "SHIP", "BOAT",
        "APPLE", "GRAPE", "LEMON", "MANGO", "PEACH", "BERRY", "OLIVE", "BREAD", "HONEY", "SUGAR", "CREAM",
        "TIGER", "ZEBRA", "HORSE", "SHEEP", "MOUSE", "EAGLE", "RAVEN", "SNAKE", "WHALE", "SHARK", "OTTER",
        "RIVER", "OCEAN", "BEACH", "STONE", "CLOUD", "STORM", "FROST", "FIELD", "GRASS", "PLANT", "FLOWER",
        "CHAIR", "TABLE", "COUCH", "SHELF", "CLOCK", "PHONE", "PIANO", "DRUMS", "FLUTE", "VIOLIN", "GUITAR",
        "GREEN", "WHITE", "BLACK", "BROWN", "PURPLE", "ORANGE", "YELLOW", "SILVER", "GOLDEN", "SCARLET",
        "SUMMER", "WINTER", "AUTUMN", "SPRING", "MORNING", "EVENING", "SUNSET", "SUNRISE", "THUNDER",
        "GARDEN", "FOREST", "MEADOW", "VALLEY", "CANYON", "ISLAND", "HARBOR", "BRIDGE", "CASTLE", "TEMPLE",
        "KITCHEN", "BEDROOM", "PILLOW", "BLANKET", "CARPET", "WINDOW", "MIRROR", "CANDLE", "BASKET",
        "RABBIT", "MONKEY", "DONKEY", "PARROT", "TURTLE", "BEETLE", "SPIDER", "LOBSTER", "DOLPHIN", "PENGUIN",
        "CARROT", "POTATO", "TOMATO", "PEPPER", "CABBAGE", "SPINACH", "CHEESE", "BUTTER", "COOKIE", "MUFFIN",
        "TEACHER", "DOCTOR", "FARMER", "SAILOR", "PAINTER", "BAKER", "DANCER", "SINGER", "WRITER", "PILOT",
        "ELEPHANT", "KANGAROO", "MOUNTAIN", "SANDWICH", "UMBRELLA", "BIRTHDAY", "HOLIDAY", "PICTURE",
        "LETTER", "SEASIDE", "TREETOP", "EERIE", "GEESE", "BANANA", "PAPAYA", "COCONUT", "LETTUCE",
    ];

    /// <summary>One level's words drawn from a seed.</summary>
    public static string[] Level(int seed)
    {
        // A new source for each call keeps a level independent of the levels drawn before it.
        var random = new SeededRandom(seed);
        // The upper bound is exclusive, so this gives 3 to 8 words.
        var count = random.Range(3, 9);
        var words = new List<string>(count);
        // A repeated pick uses up a draw and is tried again. The loop can finish because the pool
        // holds far more than 8 different words.
        while (words.Count < count)
        {
            var word = English[random.Range(0, English.Length)];
            // The generator lays a repeated word once, so a duplicate here would make the level
            // smaller than its count.
            if (!words.Contains(word))
            {
                words.Add(word);
            }
        }

        return [.. words];
    }
}
