-- What each player has paid into a game that is still running. Rows found at a start are given back.
CREATE TABLE stakes (
    account_id INTEGER PRIMARY KEY REFERENCES accounts (id),
    chips      INTEGER NOT NULL
);
