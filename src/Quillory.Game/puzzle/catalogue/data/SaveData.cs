namespace Data;

public static class SaveData
{
    /// <summary>
    /// The player's place in classic play, and the league's statistics and rooms. Stored as JSON: the names and the
    /// order of the fields are part of the save format.
    /// </summary>
    public sealed class Record
    {
        public int currentLevelIdx;
        public int currentPackIdx;

        /// <summary>Bonus-word rewards claimed.</summary>
        public int gainBonusCount;

        public bool isMultiMode;

        /// <summary>The player is the challenger of the duel.</summary>
        public bool isMatchStart;

        public int multiHighScore;
        public int multiTotalScore;
        public int multiTotalMatcingCount;
        public int multiWinStreak;
        public int multiLoseStreak;

        /// <summary>Wins counted for the gift-box track.</summary>
        public int multiGiftBoxCount;

        public int multiMaxWinStreak;
        public int multiplayed;
        public int multiwonplayed;

        /// <summary>The previous result was a win.</summary>
        public bool beforeWin;

        /// <summary>Opponents already played.</summary>
        public Dictionary<string, bool> matchingUser = [];

        /// <summary>Rooms by their id.</summary>
        public Dictionary<string, Room> matchingRoom = [];

        /// <summary>Rooms whose upload failed, by opponent id and room id.</summary>
        public Dictionary<string, Dictionary<string, Room>> failSendRoom = [];

        /// <summary>Opponents who declined, with the time at which they did.</summary>
        public Dictionary<string, string> cancelUser = [];

        /// <summary>The league round that has been accepted and whose result has not been counted yet.</summary>
        public LeagueRound? roundUnderWay;
    }
}
