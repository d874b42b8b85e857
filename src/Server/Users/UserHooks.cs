using Zelvendo.Server.Core;

namespace Zelvendo.Server.Users;

/// <summary>Adds variables to a user who is about to be logged in, so that the login answer already carries them.</summary>
public interface IUserPreparer : IService
{
    void Prepare(User user);
}

/// <summary>Runs after the login answer and the join of the lobby.</summary>
public interface ILoginListener : IService
{
    void OnLogin(User user);
}

/// <summary>Runs when a user has logged out or lost the connection, and has left every room.</summary>
public interface ILogoutListener : IService
{
    void OnLogout(User user);
}

/// <summary>Runs when a user's own preferences have changed.</summary>
public interface IUserSettingsListener : IService
{
    void OnSettingsChanged(User user, UserSettings before);
}
