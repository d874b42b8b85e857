/*
 * Sends the reply to a portal form as a system message: a text for the player plus a numeric code
 * under SystemMessageKeys.Notice, with each of the three outcomes going through Answer.
 */
using Zelvendo.Protocol;
using Zelvendo.Server.Core;
using Zelvendo.Server.Users;

namespace Zelvendo.Server.Accounts.Portal;

/// <summary>The "$SM" messages for which the sign-up and forgotten-password forms wait.</summary>
internal static class FormAnswers
{
    private const int SignedUp = SystemMessageKeys.SignedUp, Refused = SystemMessageKeys.FormRefused;
    private const int ResetMailSent = SystemMessageKeys.ResetMailSent;

    public static void ConfirmSignUp(this User user) => user.Answer(SignedUp, PortalTexts.SignedUp);

    /// <summary>
    /// The caller picks the reason; the code is the same for every refusal.
    /// </summary>
    public static void RefuseForm(this User user, Text reason) => user.Answer(Refused, reason);

    public static void ConfirmResetRequest(this User user) => user.Answer(ResetMailSent, PortalTexts.ResetRequested);

    private static void Answer(this User user, int code, Text text) =>
        user.SendSystemMessage(text, new() { [SystemMessageKeys.Notice] = code });
}
