-- Every ban ever given. One with an address holds for that address, and account_id says whose it was.
CREATE TABLE bans (
    id         INTEGER PRIMARY KEY,
    account_id INTEGER NOT NULL REFERENCES accounts (id),
    address    TEXT,
    reason     TEXT    NOT NULL,
    given_by   INTEGER NOT NULL REFERENCES accounts (id),
    -- The giver's privilege id at the time: an address ban spares those whom the giver could not have banned.
    authority  INTEGER NOT NULL,
    given_at   INTEGER NOT NULL,
    ends_at    INTEGER NOT NULL,
    lifted_by  INTEGER REFERENCES accounts (id),
    lifted_at  INTEGER
);

CREATE INDEX bans_by_account ON bans (account_id);
CREATE INDEX bans_by_address ON bans (address);
CREATE INDEX accounts_by_address ON accounts (last_address);

-- Every change of accounts.silence by a moderator. An account's latest row says when its silence ends.
CREATE TABLE silences (
    id         INTEGER PRIMARY KEY,
    account_id INTEGER NOT NULL REFERENCES accounts (id),
    type       INTEGER NOT NULL,
    given_by   INTEGER NOT NULL REFERENCES accounts (id),
    given_at   INTEGER NOT NULL,
    ends_at    INTEGER NOT NULL
);

CREATE TABLE marquee (
    id          INTEGER PRIMARY KEY AUTOINCREMENT,
    sender      TEXT    NOT NULL,
    turkish     TEXT    NOT NULL,
    english     TEXT    NOT NULL,
    at          INTEGER NOT NULL,
    is_approved INTEGER NOT NULL DEFAULT 0
);
