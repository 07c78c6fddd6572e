namespace Drovan.Client.Match;

/// <summary>What the game's states tell its views.</summary>
internal static class DrovanEvents
{
    public const string MOVE_PIECE = nameof(MOVE_PIECE);
    public const string SHOW_HIGHLIGHT = nameof(SHOW_HIGHLIGHT);
    public const string HIDE_HIGHLIGHT = nameof(HIDE_HIGHLIGHT);
    public const string CREATE_PIECE = nameof(CREATE_PIECE);
    public const string POSITIONATE_PIECE = nameof(POSITIONATE_PIECE);
    public const string FORCE_MOVE = nameof(FORCE_MOVE);
    public const string HIGHLIGHT_PIECE = nameof(HIGHLIGHT_PIECE);
}

/// <summary>The game's states; each is the event that starts it.</summary>
internal static class StateStore
{
    public const string RAFFLE_SHOW = "raffleShow";
    public const string USER_MOVES = "userMoves";
    public const string USER_SHOW_MOVE = "userShowMove";
    public const string TURN_ANALYZE = "turnAnalize";
    public const string END = "end";
    public const string RESYNC = "resync";
}

/// <summary>The game's own sounds.</summary>
internal static class FXGame
{
    public const string MOVING_PIECE = "Moving Piece";
    public const string FOUR = "Four";
}

/// <summary>The names of the speeds at which a move can be shown.</summary>
internal static class SpeedTypes
{
    public const string INSTANT = "i";
    public const string FAST = "f";
    public const float FAST_VALUE = 0.3f;
}

/// <summary>The game's own texts.</summary>
internal static class L
{
    public static string Get(string term) => Trans.GameGet(term);

    public static class BubblesGame
    {
        public static string Starting => Get("BubblesGame/Starting");

        public static string Won => Get("BubblesGame/Won");

        public static string Draw => Get("BubblesGame/Draw");
    }
}
