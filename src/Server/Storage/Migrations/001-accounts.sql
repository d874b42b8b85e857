-- Times are Unix milliseconds. A guest has a device key, a portal account a password, a social account a social id.
CREATE TABLE accounts (
    id              INTEGER PRIMARY KEY AUTOINCREMENT,
    screen_name     TEXT    NOT NULL UNIQUE COLLATE NOCASE,
    gender          TEXT    NOT NULL DEFAULT 'm',
    device_key_hash TEXT    UNIQUE,
    password_hash   TEXT,
    social_id       TEXT    UNIQUE,
    email           TEXT    COLLATE NOCASE,
    is_active       INTEGER NOT NULL DEFAULT 1,
    privilege       INTEGER NOT NULL DEFAULT 0,
    silence         INTEGER NOT NULL DEFAULT 0,
    settings        TEXT    NOT NULL DEFAULT '',

    chips           INTEGER NOT NULL DEFAULT 0 CHECK (chips >= 0),
    gems            INTEGER NOT NULL DEFAULT 0 CHECK (gems >= 0),
    gift_points     INTEGER NOT NULL DEFAULT 0,
    permanent_gift  INTEGER NOT NULL DEFAULT 1,
    temporary_gift  INTEGER NOT NULL DEFAULT 1,
    vip_until       INTEGER,

    played_games    INTEGER NOT NULL DEFAULT 0,
    won_games       INTEGER NOT NULL DEFAULT 0,
    level_points    INTEGER NOT NULL DEFAULT 0,
    pots_broken     INTEGER NOT NULL DEFAULT 0,
    highest_pot     INTEGER NOT NULL DEFAULT 0,

    created_at      INTEGER NOT NULL,
    last_login_at   INTEGER,
    last_address    TEXT
);

-- Every change of chips or gems. An account's rows add up to its balance.
CREATE TABLE ledger (
    id         INTEGER PRIMARY KEY,
    account_id INTEGER NOT NULL REFERENCES accounts (id),
    chips      INTEGER NOT NULL,
    gems       INTEGER NOT NULL,
    reason     TEXT    NOT NULL,
    at         INTEGER NOT NULL
);
CREATE INDEX ledger_by_account ON ledger (account_id);
