namespace Tolvane.DM;

/// <summary>Receives a friend answer's lists, each sorted: friends, requests received, requests sent.</summary>
public delegate void FriendLists(List<OtherUser> friends, List<OtherUser> received, List<OtherUser> sent);
