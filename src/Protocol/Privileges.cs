namespace Zelvendo.Protocol;

/// <summary>
/// What a privilege id allows. 3 is the root administrator, 4 to 9 are operators of rising level, lower ids are ordinary
/// users. The client hides controls by these rules and the server enforces them.
/// </summary>
public static class Privileges
{
    public const int Guest = 0;
    public const int Member = 1;
    public const int Root = 3;
    public const int LowestOperator = 4;
    public const int HighestOperator = 9;

    private const int LowestChipAdder = 8;

    public static bool IsRoot(int privilegeId) => privilegeId == Root;

    /// <summary>1 to 6 for operators; 0 for root and for ordinary users.</summary>
    public static int OPLevel(int privilegeId) => Math.Max(privilegeId, Root) - Root;

    /// <summary>True for root and for every operator.</summary>
    public static bool IsOP(int privilegeId) => privilegeId is >= Root and <= HighestOperator;

    public static bool CanMute(int privilegeId) => IsOP(privilegeId);

    public static bool CanKick(int privilegeId) => IsOP(privilegeId);

    public static bool CanBan(int privilegeId) => IsOP(privilegeId);

    public static bool CanSetChip(int privilegeId) => IsOP(privilegeId) && privilegeId != LowestOperator;

    public static bool CanAddChip(int privilegeId) => privilegeId is >= LowestChipAdder and <= HighestOperator;

    /// <summary>Nobody acts on root; root acts on everybody else; an operator acts on lower levels only.</summary>
    public static bool CanModifyUser(int privilegeId, int targetPrivilegeId) =>
        !IsRoot(targetPrivilegeId) && (IsRoot(privilegeId) || OPLevel(targetPrivilegeId) < OPLevel(privilegeId));
}
