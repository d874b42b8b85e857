-- A friendship is two rows, one for each side.
CREATE TABLE friends (
    account_id INTEGER NOT NULL REFERENCES accounts (id),
    friend_id  INTEGER NOT NULL REFERENCES accounts (id),
    since      INTEGER NOT NULL,
    PRIMARY KEY (account_id, friend_id)
) WITHOUT ROWID;

CREATE TABLE blocks (
    account_id INTEGER NOT NULL REFERENCES accounts (id),
    blocked_id INTEGER NOT NULL REFERENCES accounts (id),
    PRIMARY KEY (account_id, blocked_id)
) WITHOUT ROWID;

-- The latest daily gift of each pair. It outlives the friendship, so that making friends anew earns no second one.
CREATE TABLE daily_gifts (
    sender_id   INTEGER NOT NULL REFERENCES accounts (id),
    receiver_id INTEGER NOT NULL REFERENCES accounts (id),
    at          INTEGER NOT NULL,
    PRIMARY KEY (sender_id, receiver_id)
) WITHOUT ROWID;

-- The latest visit of each pair.
CREATE TABLE profile_visits (
    account_id INTEGER NOT NULL REFERENCES accounts (id),
    visitor_id INTEGER NOT NULL REFERENCES accounts (id),
    at         INTEGER NOT NULL,
    PRIMARY KEY (account_id, visitor_id)
) WITHOUT ROWID;

CREATE TABLE messages (
    id         INTEGER PRIMARY KEY AUTOINCREMENT,
    account_id INTEGER NOT NULL REFERENCES accounts (id),
    turkish    TEXT    NOT NULL,
    english    TEXT    NOT NULL,
    is_read    INTEGER NOT NULL DEFAULT 0
);
CREATE INDEX messages_by_account ON messages (account_id);

CREATE INDEX accounts_by_chips ON accounts (chips DESC);
