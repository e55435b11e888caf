namespace TideLark.App;

partial class TLTransitionManager
{
    readonly List<NotificationBadgeIcon> m_badgeIcons = [];

    [Wired]
    SceneObject m_transbadgeEvacuate = null!;

    /// <summary>Attaches a badge from the pool, making one when none is free.</summary>
    public INotificationIcon CreateNotificationIcon(SceneObject parent, Vector3 localPosition = default)
    {
        var badge = m_badgeIcons.Find(icon =>
            icon is { IsDestroyed: false, IsAttach: false, Type: NotificationBadge.TypeB }
        ) ?? NewBadge();
        badge.Attach(parent, localPosition);
        return badge;
    }

    /// <summary>Destroys unattached badges until no type has more than the limit, as far as that is possible.</summary>
    public void DestroyDetachNotificationIcon(int limit)
    {
        for (var type = NotificationBadge.TypeA; type < NotificationBadge.Num; type++)
        {
            var surplus = m_badgeIcons.Count(icon => icon.Type == type) - limit;
            for (var i = m_badgeIcons.Count - 1; i >= 0 && surplus > 0; i--)
            {
                if (m_badgeIcons[i] is not { IsAttach: false } badge || badge.Type != type)
                    continue;
                m_badgeIcons.RemoveAt(i);
                badge.Object.Destroy();
                surplus--;
            }
        }
    }

    /// <summary>Takes a type's badges out of the pool; their objects stay.</summary>
    public void DestroyNotificationIcon(NotificationBadge type) => m_badgeIcons.RemoveAll(icon => icon.Type == type);

    public void AllDestroyNotificationIcon()
    {
        DestroyNotificationIcon(NotificationBadge.TypeA);
        DestroyNotificationIcon(NotificationBadge.TypeB);
    }

    NotificationBadgeIcon NewBadge()
    {
        var badge = Templates.Instantiate<NotificationBadgeIcon>(Object);
        badge.DestroyCallback += icon => m_badgeIcons.Remove(icon);
        badge.DetachCallback += icon => icon.Object.SetParent(m_transbadgeEvacuate);
        m_badgeIcons.Add(badge);
        return badge;
    }
}
