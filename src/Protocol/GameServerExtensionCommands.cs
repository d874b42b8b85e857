/*
 * Gives the game's own messages their wire codes, the strings that an ExtensionRequest puts under
 * Field.Command to say what its parameters mean. The class holds constants only, with no state and
 * no order of calls. The compiler copies a constant into the code that uses it, so after a changed
 * value every assembly that uses it must be rebuilt.
 */
namespace Zelvendo.Protocol;

/// <summary>The command codes of extension requests and responses that do not depend on the card game.</summary>
public static class GameServerExtensionCommands
{
    public const string StartGameTimer = "$SGT";
    public const string GamePauseOrPlay = "$GP";
    public const string StartGame = "$SG";
    /// <summary>
    /// Its parameters are read with GameResultKeys; the pot's chips and its breakers are there only
    /// when the pot was broken, and the score is then 0.
    /// </summary>
    public const string GameFinished = "$GF";
    public const string GroupList = "$GL";
    public const string RoomList = "$RL";
    public const string CreateGameRoom = "$CGR";
    /// <summary>
    /// For tables only: a salon is joined with a JoinRoomRequest, which has a frame type of its
    /// own.
    /// </summary>
    public const string JoinRoom = "$JR";
    public const string PlayNow = "$PN";
    public const string PlayNowRequest = "$PNR";
    public const string SpectatorToPlayer = "$STP";
    public const string KickUserFromGame = "$KUFG";
    public const string SetUserSettings = "$SUS";
    public const string GetUserInfo = "$GUI";
    public const string KickUser = "$KU";
    /// <summary>
    /// Also the beginning of longer codes such as "$SG" and "$SUS", so a code has to be compared
    /// whole, not by prefix.
    /// </summary>
    public const string SendEmail = "$S";
    public const string UserSilence = "$US";
    public const string SendVibration = "$V";
    public const string FacebookFriendsStatus = "$FFS";
    public const string TopPlayers = "$TP";
    /// <summary>
    /// One code for asking, answering and parting, told apart by two of the FriendKeys: "status" =
    /// "request" with "type" = "remove" ends a friendship, while "status" = "response" with "type"
    /// = "block" answers a request.
    /// </summary>
    public const string FriendRequest = "$FR";
    public const string MyFriends = "$MF";
    public const string BlockUser = "$BU";
    public const string MyBlocks = "$MB";
    /// <summary>
    /// Here "type" holds a number, 1 or 2, where "$FR" and "$BU" keep a word under the same key.
    /// </summary>
    public const string FriendStatusInformation = "$FSI";
    public const string SendVQ = "$SVQ";
    public const string BuyProduct = "$BP";
    public const string MobileBuyProduct = "$MBP";
    public const string ConnectionTest = "$CT";
    public const string GameBonus = "$GB";
    public const string ClearGroupChat = "$CGC";
    public const string SetUserPoint = "$SUP";
    public const string KickUserFromSystem = "$KUFS";
    public const string BanUserFromSystem = "$BUFS";
    public const string EnableGroupChat = "$EGC";
    public const string SetUserPrivilegeLevel = "$SUPL";
    public const string OflineBanUserCheck = "$OBC";
    public const string VipStatus = "$VS";
    public const string SendBreakCanakMsg = "$SCG";
    public const string KickAllUsers = "$KAU";
    public const string RoomToRemove = "$RTR";
    public const string SystemMessage = "$SM";
    public const string DailyBonus = "$DB";
    public const string RoomSubscribeFailed = "$RSF";
    public const string StartWithBots = "$SWR";
    public const string StartWithDummies = "$SWD";
    public const string RoomDeleteRequest = "$RDR";
    public const string OnApplicationPause = "$OAP";
    public const string UserVariableUpdate = "$UVU";
    public const string Captcha = "$CAPTCHA";
    public const string Guest2User = "$G2U";
    public const string ForgetPassword = "$FP";
    public const string MobileProductList = "$MPL";
    public const string SendGiftUserToUser = "$SGUTU";
    public const string WhoLook = "$WLMP";
    public const string LevelChanged = "$LC";
    public const string GetMessage = "$GM";
    public const string WatchVideoCompleted = "$WVC";
    public const string DeviceToken = "$DT";
    public const string PushTopic = "$FBT";
    public const string RequestPromotion = "$RP";
    /// <summary>
    /// The friend's account id goes under "id", not under "receiverId" as in "$FR" and "$SVQ".
    /// </summary>
    public const string InviteMyFriend = "$IMF";
    public const string LeavedRoomInfo = "$LRI";

    /// <summary>Not a command: the key of the text in system messages and message lists.</summary>
    public const string Message = "message";

    public const string GetTopMessages = "$GTM";
    public const string PostTopMessages = "$PTM";
    public const string ShowTopMessages = "$STM";
    public const string VerifyTopMessages = "$VTM";
    /// <summary>
    /// One letter short of "$SGUTU", which is a different command.
    /// </summary>
    public const string SendGiftToUser = "$SGTU";
    public const string UserFlashBan = "$UFB";
    public const string UpdateUserScore = "$UUS";
    public const string AdminGetUserDetails = "$GUCS";
    public const string AdminUpdatePrivilegeLevel = "$GOP";
    public const string AdminBulkUnban = "$RBU";
    public const string AdminListUsersWithSameIP = "$SIU";
    public const string AdminListUsersWithSameName = "$LSU";

    /// <summary>The values of a table's "GameState" variable.</summary>
    public enum GameServerGameState
    {
        /// <summary>
        /// The numbers are no order of play: CardDeal (4) lies above Finished (3), so compare
        /// states for equality, not with less or greater. Zero is also the enum's default value.
        /// </summary>
        NotStarted = 0,
        Paused = 1,
        Playing = 2,
        Finished = 3,
        CardDeal = 4,
        TurnEnded = 5,
        Started = 6,
    }
}
